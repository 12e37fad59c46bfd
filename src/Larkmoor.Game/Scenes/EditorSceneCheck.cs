/*
 * Builds a track image with a fill image inside it and gives the fill to the map, whose FillAmount
 * then sets the visible share of the bar.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Editor;

namespace Larkmoor.Game.Scenes;

/// <summary>The Check's progress bar under the form, hidden until a check starts.</summary>
internal static class EditorSceneCheck
{
    public static void Build(GameObject canvas, GenMap map)
    {
        var bar = canvas.CreateChild("CheckBar", new Vector2(0f, EditorLayout.FormBottom - 30f));
        bar.Transform.Size = new Vector2(700f, 34f);
        var track = bar.AddComponent<Image>();
        track.Sprite = "loading_bar_bg";
        track.Sliced = true;
        track.RaycastTarget = false;
        var fill = bar.CreateChild("Fill");
        // Leaves 5 units of track showing at each end and 4 above and below.
        fill.Transform.Size = new Vector2(690f, 26f);
        var image = fill.AddComponent<Image>();
        image.Sprite = "loading_bar_fill";
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        map.checkBar = image;
        // Hides the parent of the image kept in checkBar, so showing the bar means activating this
        // object, not the fill.
        bar.SetActive(false);
    }
}
