using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// Draws the watch-ads ladder's progress as one rounded bar per page of the strip, so no page's
/// bar is cut square by the view's edge. The progress is the length of the popup's bar along the
/// whole ladder; each page shows the part of it that lies on its own track.
/// </summary>
public sealed class LadderBar : Component
{
    /// <summary>The popup's bar: its width is the progress, from the ladder's left end.</summary>
    public Image progress = null!;

    /// <summary>Each page's fill, its left end at the start of its track.</summary>
    public Transform[] fills = [];

    /// <summary>Where each page's track starts, measured like the progress.</summary>
    public float[] starts = [];

    public float trackWidth;

    protected override void Update()
    {
        var length = progress.GameObject.ActiveSelf ? progress.Transform.Size.X : 0f;
        for (var p = 0; p < fills.Length; p++)
        {
            var width = Math.Clamp(length - starts[p], 0f, trackWidth);
            var fill = fills[p];
            if (fill.Size.X == width)
            {
                continue;
            }
            // An empty fill would still show its rounded ends.
            fill.GameObject.SetActive(width > 0f);
            fill.Size = new Vector2(width, fill.Size.Y);
            fill.LocalPosition = new Vector2(width / 2f, fill.LocalPosition.Y);
        }
    }
}
