using Larkmoor.Engine.Drawing;

namespace Larkmoor.Engine;

public sealed partial class Runtime
{
    private FontMetrics? fontMetrics;

    /// <summary>How wide the game font's glyphs are; the window and headless layout both measure with it.</summary>
    public FontMetrics FontMetrics => fontMetrics ??= FontMetrics.Load(Resources, Log.Debug);
}
