/*
 * Builds the pause panel on a canvas of its own and returns that canvas inactive, for the caller
 * to show. The number of buttons is settled first, because both the panel's height and the
 * position of each row follow from it. Every button goes through the local Button helper, which
 * connects it to a method of GamePlayController.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Editor;
using Larkmoor.Game.Play;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The pause panel: resume, sound off, restart and quit, over a dimmed board; with the developer
/// tools on, also the level editor. The panel is as tall as its buttons.
/// </summary>
internal static class GamePlayScenePause
{
    public const int CanvasOrder = 40;
    public const string EditorButtonName = "Editor";
    private const float PanelWidth = 760f;
    /// <summary>
    /// With buttons 130 high, this leaves a gap of 20 between rows.
    /// </summary>
    private const float ButtonPitch = 150f;
    // The header above the first button and the margin under the last.
    private const float PanelFrame = 250f;
    private const float ButtonsBelowCentre = 40f;
    private static readonly Vector2 ButtonSize = new(480f, 130f);

    public static GameObject Build(Runtime runtime, GamePlayController game)
    {
        var withEditor = DeveloperTools.IsOn(runtime.Settings);
        var count = withEditor ? 5 : 4;
        // Four buttons give a height of 850, five give 1000. The count must match the buttons
        // created below, or the rows sit off centre in the panel.
        var size = new Vector2(PanelWidth, count * ButtonPitch + PanelFrame);
        var canvas = PopupTemplate.CreateCanvas(runtime, "PausePanel", CanvasOrder);
        var dim = canvas.CreateChild("Dim");
        // Twice the reference size, so the dim still reaches the edges on screens of another
        // shape.
        dim.Transform.Size = Canvas.ReferenceSize * 2f;
        dim.AddComponent<RectFill>().Color = Color.Black.WithAlpha(SimplePopup.CoverAlpha);
        var panel = canvas.CreateChild("Panel");
        panel.Transform.Size = size;
        var image = panel.AddComponent<Image>();
        image.Sprite = "panel";
        image.Sliced = true;
        // The header's centre is 10 below the panel's top edge; being 160 high, it rises 70 above
        // the panel.
        var header = panel.CreateChild("Header", new Vector2(0f, size.Y / 2f - 10f));
        header.Transform.Size = new Vector2(size.X + 80f, 160f);
        var headerImage = header.AddComponent<Image>();
        headerImage.Sprite = "panel_header";
        headerImage.Sliced = true;
        var title = PopupTemplate.CreateLabel(header, "Title", "Paused", Vector2.Zero, new Vector2(600f, 100f), 64f, PopupTemplate.TitleColor);
        title.OutlineColor = PopupTemplate.TitleOutline;
        title.OutlineWidth = 4f;
        var row = 0;
        // Each call also moves on one row, so call it once per button, in the order they should
        // appear. Four buttons get 185, 35, -115 and -265; five start at 260. Either way the last
        // button ends 95 above the panel's lower edge.
        float Next() => (count - 1) * ButtonPitch / 2f - ButtonsBelowCentre - ButtonPitch * row++;
        Button(panel, "Resume", "button_green", "Resume", Next(), game.SoundCon);
        var sound = Button(panel, "Sound", "button_blue", "Music off", Next(), game.SoundMute);
        var off = sound.GameObject.CreateChild("Off", new Vector2(200f, 0f));
        off.Transform.Size = new Vector2(70f, 70f);
        off.AddComponent<Image>().Sprite = "close";
        off.SetActive(false);
        // The cross is handed over hidden, so the controller has to show it when it applies.
        game.soundButtonOff = off;
        Button(panel, "Restart", "button_orange", "Restart", Next(), game.Replay);
        Button(panel, "Quit", "button_red", "Quit", Next(), game.QuitToMain);
        if (withEditor)
        {
            Button(panel, EditorButtonName, "button_blue", "Level editor", Next(), game.TestTool);
        }
        canvas.SetActive(false);
        return canvas;
    }

    private static UIButtonSimple Button(GameObject panel, string name, string sprite, string caption, float y, Action action)
    {
        var (button, _) = PopupTemplate.CreateButton(panel, name, sprite, caption, new Vector2(0f, y), ButtonSize);
        button.onPress.AddListener(action);
        return button;
    }
}
