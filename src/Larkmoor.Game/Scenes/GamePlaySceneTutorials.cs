using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tutorials;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The tutorial templates of the gameplay scene: a canvas over the board with the guide and her
/// speech panel, the dim with its hole and frame, the tapping hand and the two buttons.
/// </summary>
public static class GamePlaySceneTutorials
{
    /// <summary>Above the game screen, below the popups, so a pause still covers a tutorial.</summary>
    public const int CanvasOrder = 50;
    public const string HelicopterLine = "Clear the pads, so the helicopters can land!";

    private static readonly Vector2 PanelSize = new(1040f, 244f);
    private static readonly Vector2 BoardArea = new(1080f, 1180f);
    private static readonly Color LineColor = Color.FromHex("#5A3418");
    private static readonly Color HintColor = Color.FromHex("#A0724A");

    /// <summary>The eight slots, in the order the tutorial controller picks them by level.</summary>
    public static Template?[] Slots() =>
    [
        Of<TutorialsLevel1>("TutorialsLevel1", (t, parts) => t.blockRayCast = parts.BlockRayCast),
        Of<TutorialsLevel2>("TutorialsLevel2", (t, parts) => t.blockRayCast = parts.BlockRayCast),
        Of<TutorialsLevel3>("TutorialsLevel3", (t, parts) => t.tutMove = GamePlaySceneMoveCar.Build(parts.Root, WinType.Ambulance)),
        Booster(0),
        Booster(1),
        Booster(2),
        // Its line speaks of the fire truck, so its demonstration frees one.
        Of<TutorialTrafficConner>("TutorialTrafficConner", (t, parts) => t.tutMove = GamePlaySceneMoveCar.Build(parts.Root, WinType.Ambulance)),
        Of<TutorialsHelicopter>("TutorialsHelicopter", (t, parts) =>
        {
            // Only this slot has its line set here; the public constant keeps the wording in one
            // place.
            t.textContent = HelicopterLine;
            t.tutMove = GamePlaySceneMoveCar.Build(parts.Root, WinType.HelicopterPark);
        }),
    ];

    /// <summary>The energy gauge's tutorial; no level's slot holds it.</summary>
    public static Template EnergyPower() => Of<TutorialsEnergyPower>("TutorialsEnergyPower", (_, _) => { });

    /// <summary>
    /// Slots makes a new array with new templates on each call, so two controllers never share a
    /// list.
    /// </summary>
    public static void Fill(TutorialsController controller) => controller.listTutorials = Slots();

    /// <summary>
    /// The booster slots share one script and differ only by index, which goes into both the name
    /// and the script: Booster(1) is "TutorialsLevelBooster1" with indexBooster 1.
    /// </summary>
    private static Template Booster(int index) =>
        Of<TutorialsLevelBooster>("TutorialsLevelBooster" + index, (t, parts) =>
        {
            t.indexBooster = index;
            t.blockRayCast = parts.BlockRayCast;
        });

    private static Template Of<T>(string name, Action<T, Parts> wire) where T : BaseTutorial, new() =>
        new(name, root =>
        {
            root.AddComponent<Canvas>().SortOrder = CanvasOrder;
            var parts = BuildParts(root);
            var tutorial = root.AddComponent<T>();
            tutorial.txtContent = parts.Text;
            tutorial.contentPanel = parts.Content;
            tutorial.focusPanel = parts.Focus;
            tutorial.hand = parts.Hand;
            tutorial.btnPress = parts.Press;
            tutorial.btnFocus = parts.FocusButton;
            tutorial.focusFrame = parts.Frame;
            parts.Content.GetComponent<TapToContinue>()!.tutorial = tutorial;
            wire(tutorial, parts);
            // The speech panel stays on top of whatever the script adds.
            parts.Content.Transform.SetAsLastSibling();
        });

    private static Parts BuildParts(GameObject root)
    {
        var block = root.CreateChild("BlockRayCast", new Vector2(0f, -70f));
        block.Transform.Size = BoardArea;
        block.AddComponent<HitArea>();
        block.SetActive(false);

        var press = root.CreateChild("BtnPress");
        press.Transform.Size = Engine.Drawing.Canvas.ReferenceSize * 2f;
        press.AddComponent<RectFill>().Color = Color.Black.WithAlpha(0.5f);
        var pressButton = press.AddComponent<Button>();
        press.SetActive(false);

        var focus = root.CreateChild("FocusPanel");
        var hole = focus.AddComponent<FocusHole>();
        var focusButtonObj = focus.CreateChild("BtnFocus");
        focusButtonObj.AddComponent<HitArea>();
        var focusButton = focusButtonObj.AddComponent<Button>();
        focus.SetActive(false);

        var frame = Image(root, "FocusFrame", Vector2.Zero, new Vector2(150f, 150f), "tutorial_focus_frame");
        frame.Sliced = true;
        frame.GameObject.SetActive(false);

        var hand = Image(root, "Hand", Vector2.Zero, new Vector2(150f, 150f), "hand");
        hand.PreserveAspect = true;
        hand.GameObject.AddComponent<TapLoop>();
        hand.GameObject.SetActive(false);

        // Everything of the panel lies inside its rectangle, which the tutorial keeps off the spot in view.
        var content = root.CreateChild("ContentPanel", BaseTutorial.LineRest);
        content.Transform.Size = PanelSize;
        var speech = Image(content, "Speech", new Vector2(90f, 0f), new Vector2(850f, PanelSize.Y), "tutorial_speech");
        speech.Sliced = true;
        Image(content, "Guide", new Vector2(-420f, 0f), new Vector2(200f, PanelSize.Y), "tutorial_guide").PreserveAspect = true;
        var text = Label(speech.GameObject, "Text", new Vector2(30f, 18f), new Vector2(700f, 168f), "", 52f);
        text.Color = LineColor;
        text.OutlineWidth = 0f;
        text.Wrap = true;
        var hint = Label(speech.GameObject, "TapToContinue", new Vector2(200f, -80f), new Vector2(340f, 44f), TapToContinue.Text, 34f);
        hint.Color = HintColor;
        hint.OutlineWidth = 0f;
        hint.Alignment = TextAlignment.Right;
        hint.GameObject.SetActive(false);
        content.AddComponent<TapToContinue>().hint = hint;
        content.SetActive(false);

        return new Parts(root, block, pressButton, hole, focusButton, frame.Transform, hand.GameObject, content, text);
    }

    /// <summary>
    /// Carries the built pieces from BuildParts to Of and on to the wire actions, so a slot can
    /// reach them without looking children up by name.
    /// </summary>
    private sealed record Parts(GameObject Root, GameObject BlockRayCast, Button Press, FocusHole Focus, Button FocusButton,
        Transform Frame, GameObject Hand, GameObject Content, TextLabel Text);
}
