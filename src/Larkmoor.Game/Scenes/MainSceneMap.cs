/*
 * Builds the scrolling level map and fills a LevelController with references to its pieces, so
 * that the controller can open levels, move the cloud and run the gift box. Build makes the view,
 * a scaled content object inside it, and then the content from the backdrop forward: park tiles,
 * scenery, level nodes, cloud and box. Places and sizes on the content come mostly from MapLayout
 * and are given before scaling. BuildBoxTutorial is a separate call that takes the finished box.
 * Much is created switched off and waits for the controller or a component to show it.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The level map of the main screen: a park tile per panel (a season's scenery over the later ones), the ten level buttons of each panel
/// along its winding path, the gift box, its hint and pointer, and the cloud over the closed panels.
/// </summary>
internal static class MainSceneMap
{
    public const string ViewName = MainSceneMapNames.View;
    public const string ContentName = "MapContent";
    /// <summary>
    /// The same text as MainSceneMapNames.Box, and BoxTutorialName repeats BoxTutorial. Only the
    /// view's name is shared as one constant, so change the others in both places.
    /// </summary>
    public const string BoxName = "GiftBox";
    public const string BoxHintName = "BoxHint";
    public const string CloudName = "Cloud";
    public const string BoxTutorialName = "BoxTutorial";
    private const string MarkerBob = "Bob";
    private static readonly Color CloudFill = new(0.97f, 0.98f, 1f);
    private static readonly Vector2 StarSize = new(54f, 54f);
    /// <summary>
    /// A shallow arc under the node, the middle star 14 lower than its neighbours. The length of
    /// this table sets how many stars a node gets.
    /// </summary>
    private static readonly Vector2[] StarSpots = [new(-50f, -66f), new(0f, -80f), new(50f, -66f)];

    public static LevelController Build(GameObject page)
    {
        var view = page.CreateChild(ViewName);
        view.Transform.Size = Engine.Drawing.Canvas.ReferenceSize;
        view.AddComponent<HitArea>();
        var scroll = view.AddComponent<MapScroll>();
        var content = view.CreateChild(ContentName);
        // Positions below the content are in MapLayout's units; the scale turns them into canvas
        // units, so a new child here must not be scaled again.
        content.Transform.LocalScale = new Vector2(MapLayout.ContentScale, MapLayout.ContentScale);
        content.Transform.LocalPosition = new Vector2(0f, MapLayout.StripOrigin);
        scroll.content = content.Transform;

        var controller = view.AddComponent<LevelController>();
        controller.content = content.Transform;
        controller.scroll = scroll;
        // Starts one panel early and ends one late, so the park goes on past the first and last
        // panels. With 3 panels, tiles -1 to 3 are laid, five in total.
        for (var panel = -1; panel <= MapLayout.PanelCount; panel++)
        {
            Image(content, "Park" + panel, new Vector2(0f, MapLayout.TileCentre(panel)),
                new Vector2(MapLayout.TileWidth, MapLayout.PanelHeight), "map_bg");
        }
        for (var panel = 0; panel <= MapLayout.PanelCount; panel++)
        {
            // A panel for which SpriteOf gives null gets no scenery, and the park tile below it
            // stays visible.
            if (MapScenery.SpriteOf(panel) is { } scenery)
            {
                Image(content, "Area" + panel, new Vector2(0f, MapLayout.AreaCentre(panel)),
                    new Vector2(MapLayout.TileWidth, MapLayout.PanelHeight), scenery);
            }
        }
        controller.lsLevelpanel = new GameObject[MapLayout.PanelCount];
        controller.levelNodes = new LevelNode[MapLayout.LevelCount];
        for (var panel = 0; panel < MapLayout.PanelCount; panel++)
        {
            // The holder has no offset, so a node's position from MapLayout counts from the
            // content's origin, whichever panel holds the node.
            var holder = content.CreateChild("Panel" + panel);
            controller.lsLevelpanel[panel] = holder;
            for (var row = 0; row < MapLayout.LevelsPerPanel; row++)
            {
                // Levels count from 1 and the array from 0: with ten levels a panel, panel 2 and
                // row 3 give level 24 at index 23. LevelCount must match PanelCount times
                // LevelsPerPanel, or this runs past the array or leaves empty places at its end.
                var level = panel * MapLayout.LevelsPerPanel + row + 1;
                controller.levelNodes[level - 1] = BuildNode(holder, level);
            }
        }
        controller.cloud = BuildCloud(content).Transform;
        // The controller has to exist by now, since the box's press is bound to one of its
        // methods.
        var box = BuildBox(content, controller);
        controller.boxLevel = box.Transform;
        var hint = BuildHint(box);
        // This is the transform of the hint's text line and not of the bubble. The bubble, its
        // parent, is what starts hidden, so switching on the line alone shows nothing.
        controller.boxCoin = hint.GameObject.Transform;
        controller.txtBoxHint = hint;
        return controller;
    }

    /// <summary>The first box's pointer: a hand tapping at the box and a line asking to open it.</summary>
    public static BoxLevelTut BuildBoxTutorial(GameObject box)
    {
        var root = box.CreateChild(BoxTutorialName);
        root.Transform.Size = new Vector2(10f, 10f);
        var line = Label(root, "Line", new Vector2(0f, 190f), new Vector2(620f, 80f), "Tap the gift to open it!", 54f);
        line.OutlineColor = Color.FromHex("#6B3A10");
        var hand = Image(root, "Hand", new Vector2(80f, -40f), new Vector2(150f, 150f), "hand");
        hand.PreserveAspect = true;
        var tutorial = root.AddComponent<BoxLevelTut>();
        tutorial.hand = hand.GameObject;
        // Takes the button BuildBox puts on the gift, so the box passed in has to be that one.
        tutorial.button = box.GetComponent<UIButtonSimple>();
        // The component sits on the object being hidden, so the caller needs the returned
        // reference to switch the pointer on.
        root.SetActive(false);
        return tutorial;
    }

    /// <summary>
    /// One level's button with its number, stars, editor mark and player marker. It is built in the
    /// closed look with empty labels; the LevelNode receives the parts so that they can be changed
    /// once the level's state is known.
    /// </summary>
    private static LevelNode BuildNode(GameObject panel, int level)
    {
        var image = Image(panel, "Level" + level, MapLayout.LevelPosition(level), MapLayout.NodeSize, "level_node_closed", raycast: true);
        var obj = image.GameObject;
        var node = obj.AddComponent<LevelNode>();
        node.btnImg = image;
        node.button = obj.AddComponent<MapNodeButton>();
        obj.AddComponent<Animator>().Define(LevelController.ButtonShowState, AnimationClip.Pop(0.3f));
        // The shadow is the same text as the number, set 6 lower and created first. A change of
        // number has to reach both labels.
        var shadow = Label(obj, "Shadow", new Vector2(0f, 2f), new Vector2(120f, 80f), "", 62f);
        shadow.OutlineWidth = 5f;
        node.shadow = shadow;
        var number = Label(obj, "Number", new Vector2(0f, 8f), new Vector2(120f, 80f), "", 62f);
        number.OutlineWidth = 5f;
        node.lvNum = number;
        node.stars = new Image[StarSpots.Length];
        for (var i = 0; i < StarSpots.Length; i++)
        {
            node.stars[i] = Image(obj, "Star" + i, StarSpots[i], StarSize, "star_small_off");
            node.stars[i].GameObject.SetActive(false);
        }
        var made = Image(obj, "MadeInEditor", new Vector2(52f, 52f), new Vector2(50f, 50f), "settings");
        made.GameObject.SetActive(false);
        node.madeMark = made.GameObject;
        var marker = Image(obj, "Player", new Vector2(0f, 128f), new Vector2(96f, 120f), "player_marker");
        marker.PreserveAspect = true;
        var bob = marker.GameObject.AddComponent<Animator>();
        // The marker hops: the offset is 0, 16 and 0 at t = 0, 0.5 and 1, so the loop closes
        // without a jump.
        bob.Define(MarkerBob, new AnimationClip(1.1f, t => Pose.Rest with { Offset = new Vector2(0f, 16f * MathF.Abs(MathF.Sin(t * MathF.PI))) }));
        bob.Play(MarkerBob, loop: true);
        node.levelAva = marker.GameObject;
        marker.GameObject.SetActive(false);
        return node;
    }

    private static GameObject BuildCloud(GameObject content)
    {
        // A solid block above and puffs of cloud along its lower edge, moved as one object. Two
        // animations are defined for the controller to start by name; none is played here.
        var cloud = content.CreateChild(CloudName, new Vector2(0f, MapLayout.FirstCloudY));
        cloud.Transform.Size = new Vector2(MapLayout.CloudWidth, MapLayout.CloudHeight);
        var half = MapLayout.CloudHeight / 2f;
        // Shifted up by 220 and made 440 shorter, the block still ends flush with the cloud's top
        // but stops 440 above its bottom. Change the two numbers together, or a gap opens at the
        // top.
        var fill = cloud.CreateChild("Fill", new Vector2(0f, 220f));
        fill.Transform.Size = new Vector2(MapLayout.CloudWidth, MapLayout.CloudHeight - 440f);
        fill.AddComponent<RectFill>().Color = CloudFill;
        // Two rows of puffs give the bank its soft lower edge.
        for (var i = 0; i < 3; i++)
        {
            var puff = Image(cloud, "PuffFar" + i, new Vector2(-360f + 380f * i, -half + 900f + 160f * (i % 2)), new Vector2(640f, 350f), "cloud");
            puff.Alpha = 0.6f;
        }
        for (var i = 0; i < 3; i++)
        {
            // These puffs reach from 310 to 730 above the cloud's bottom, so they cover the
            // straight edge of the fill at 440.
            Image(cloud, "PuffHigh" + i, new Vector2(-420f + 420f * i, -half + 520f), new Vector2(760f, 420f), "cloud");
        }
        for (var i = 0; i < 4; i++)
        {
            Image(cloud, "PuffLow" + i, new Vector2(-480f + 320f * i, -half + 230f), new Vector2(620f, 345f), "cloud");
        }
        var drift = cloud.AddComponent<Animator>();
        drift.Define(LevelController.CloudState, AnimationClip.Fade(false, 0.9f));
        // A sideways sway that reaches 18 at t = 0.25, -18 at t = 0.75 and 0 at both ends, so it
        // can repeat smoothly.
        drift.Define(LevelController.CloudIdleState, new AnimationClip(6f, t => Pose.Rest with { Offset = new Vector2(18f * MathF.Sin(t * 2f * MathF.PI), 0f) }));
        return cloud;
    }

    /// <summary>
    /// The gift that opens on a press. The press goes to the controller, while BoxLevel holds the
    /// animator, with the clips it defines itself, and the confetti.
    /// </summary>
    private static GameObject BuildBox(GameObject content, LevelController controller)
    {
        var image = Image(content, BoxName, MapLayout.FirstBoxPosition, new Vector2(190f, 190f), "gift", raycast: true);
        image.PreserveAspect = true;
        var obj = image.GameObject;
        var button = obj.AddComponent<UIButtonSimple>();
        button.onPress.AddListener(controller.OnButtonBoxOnclick);
        var box = obj.AddComponent<BoxLevel>();
        var animator = obj.AddComponent<Animator>();
        BoxLevel.Define(animator);
        box.boxAnim = animator;
        var burst = obj.CreateChild("Burst");
        burst.Transform.Size = new Vector2(260f, 260f);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Confetti;
        effect.Burst = 30;
        effect.Scale = 50f;
        box.effect = effect;
        return obj;
    }

    /// <summary>
    /// Returns the text line, whose parent is the hidden bubble; callers reach the bubble through
    /// it.
    /// </summary>
    private static TextLabel BuildHint(GameObject box)
    {
        var bubble = Image(box, BoxHintName, new Vector2(0f, 170f), new Vector2(520f, 110f), "panel");
        bubble.Sliced = true;
        var line = Label(bubble.GameObject, "Line", Vector2.Zero, new Vector2(470f, 70f), "", 44f);
        line.Color = Color.FromHex("#6B4226");
        line.OutlineWidth = 0f;
        bubble.GameObject.SetActive(false);
        return line;
    }
}
