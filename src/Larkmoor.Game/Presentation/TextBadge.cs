using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>Shows a badge behind a label only while the label has something to say.</summary>
public sealed class TextBadge : Component
{
    public Image? plate;
    public TextLabel? label;

    protected override void Update()
    {
        if (plate is not null && label is not null)
        {
            plate.Enabled = label.Text.Length > 0;
        }
    }
}
