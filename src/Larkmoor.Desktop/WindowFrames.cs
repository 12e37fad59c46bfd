using Larkmoor.Engine.Drawing;
using EngineColor = Larkmoor.Engine.Drawing.Color;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// How each frame reaches the window: through the frame cache, or drawn whole as before
/// (--draw-whole, for comparing), or through the cache checked against a whole frame (--check-cache).
/// </summary>
internal sealed class WindowFrames : IDisposable
{
    private readonly CanvasRenderer renderer;
    private readonly FrameCache? cache;

    public WindowFrames(CanvasRenderer renderer, FontMetrics metrics, bool whole, bool check, string? keepBeside)
    {
        this.renderer = renderer;
        if (!whole)
        {
            cache = new FrameCache(renderer, metrics);
            Check = check ? new CacheCheck(renderer, keepBeside) : null;
        }
    }

    public CacheStats? Stats => cache?.Stats;

    public CacheCheck? Check { get; }

    /// <summary>Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list, EngineColor background, Letterbox letterbox, RayColor bars)
    {
        if (cache is null)
        {
            renderer.DrawToWindow(list, background, letterbox, bars);
            return;
        }
        cache.DrawToWindow(list, background, bars);
        Check?.Compare(cache.Texture, list, background, bars);
    }

    public void Dispose()
    {
        cache?.Dispose();
        Check?.Dispose();
    }
}
