/*
 * Builds the pause panel as one canvas that is handed back inactive, for the caller to switch on.
 * Build lays down the dim, the panel with its header and title, and then a column of buttons made
 * by the Button helper. The buttons are bound straight to methods of the GamePlayController, and
 * the controller in turn receives the sound button's "Off" mark, so it has to exist before Build
 * runs.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Play;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>The pause panel: resume, sound off, restart and quit, over a dimmed board.</summary>
internal static class GamePlayScenePause
{
    public const int CanvasOrder = 40;
    private static readonly Vector2 PanelSize = new(760f, 1000f);
    private static readonly Vector2 ButtonSize = new(480f, 130f);

    public static GameObject Build(Runtime runtime, GamePlayController game)
    {
        var canvas = PopupTemplate.CreateCanvas(runtime, "PausePanel", CanvasOrder);
        var dim = canvas.CreateChild("Dim");
        // Twice the reference size around the same centre, so the dim reaches half a screen past
        // each edge when the window's shape differs.
        dim.Transform.Size = Canvas.ReferenceSize * 2f;
        dim.AddComponent<RectFill>().Color = Color.Black.WithAlpha(SimplePopup.CoverAlpha);
        var panel = canvas.CreateChild("Panel");
        panel.Transform.Size = PanelSize;
        var image = panel.AddComponent<Image>();
        image.Sprite = "panel";
        image.Sliced = true;
        // The header's centre lies 10 below the panel's top edge (1000 / 2 - 10 = 490), so 70 of
        // its 160 height stick out above; the extra 80 of width gives 40 on either side.
        var header = panel.CreateChild("Header", new Vector2(0f, PanelSize.Y / 2f - 10f));
        header.Transform.Size = new Vector2(PanelSize.X + 80f, 160f);
        var headerImage = header.AddComponent<Image>();
        headerImage.Sprite = "panel_header";
        headerImage.Sliced = true;
        var title = PopupTemplate.CreateLabel(header, "Title", "Paused", Vector2.Zero, new Vector2(600f, 100f), 64f, PopupTemplate.TitleColor);
        title.OutlineColor = PopupTemplate.TitleOutline;
        title.OutlineWidth = 4f;
        // Rows step down by 150 from 270 to -330; at 130 tall that leaves gaps of 20, and the last
        // row ends at -395, inside the panel's lower edge at -500.
        Button(panel, "Resume", "button_green", "Resume", 270f, game.SoundCon);
        var sound = Button(panel, "Sound", "button_blue", "Music off", 120f, game.SoundMute);
        var off = sound.GameObject.CreateChild("Off", new Vector2(200f, 0f));
        off.Transform.Size = new Vector2(70f, 70f);
        off.AddComponent<Image>().Sprite = "close";
        // Starts hidden, and the controller gets the reference because nothing in this builder
        // shows the mark again.
        off.SetActive(false);
        game.soundButtonOff = off;
        Button(panel, "Restart", "button_orange", "Restart", -30f, game.Replay);
        Button(panel, "Quit", "button_red", "Quit", -180f, game.QuitToMain);
        Button(panel, "Editor", "button_blue", "Level editor", -330f, game.TestTool);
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
