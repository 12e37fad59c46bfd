using Larkmoor.Engine.Drawing;
using Raylib_cs;
using EngineColor = Larkmoor.Engine.Drawing.Color;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// The last frame kept in a texture of the window's size. Each frame draws again only where the
/// draw list changed (the pixels there come out as a whole frame would draw them) and then copies
/// the texture into the window, so a board at rest costs one copy instead of every sprite.
/// </summary>
internal sealed class FrameCache : IDisposable
{
    private readonly CanvasRenderer renderer;
    private readonly FrameDamage damage;
    private RenderTexture2D frame;

    public FrameCache(CanvasRenderer renderer, FontMetrics metrics)
    {
        this.renderer = renderer;
        damage = new FrameDamage(metrics);
    }

    /// <summary>What the frames drawn so far redrew.</summary>
    public CacheStats Stats { get; } = new();

    /// <summary>The kept frame, as the window shows it (bottom row first, as render textures are).</summary>
    public Texture2D Texture => frame.Texture;

    /// <summary>Brings the kept frame up to date and copies it into the window; call between BeginDrawing and EndDrawing.</summary>
    public void DrawToWindow(DrawList list, EngineColor background, RayColor bars)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            // A minimised window has nothing to show.
            return;
        }
        if (frame.Texture.Width != width || frame.Texture.Height != height)
        {
            if (frame.Id != 0)
            {
                Raylib.UnloadRenderTexture(frame);
            }
            frame = Raylib.LoadRenderTexture(width, height);
            // Copied pixel for pixel into the window, never blended between texels.
            Raylib.SetTextureFilter(frame.Texture, TextureFilter.Point);
            damage.Reset();
        }
        var target = new PixelRect(0, 0, width, height);
        var view = Letterbox.Fit(width, height);
        damage.Compare(list, target, view, background);
        renderer.Prefetch(list);
        Raylib.BeginTextureMode(frame);
        if (damage.Full)
        {
            renderer.DrawWhole(list, background, view, bars);
        }
        else
        {
            for (var i = 0; i < damage.Region.Count; i++)
            {
                renderer.DrawRegion(list, background, view, bars, damage.Region[i], damage);
            }
        }
        Raylib.EndTextureMode();
        Stats.Add(damage.Full ? target.Area : damage.Region.Area, target.Area, damage.Full, damage.Region.Count);
        renderer.EndFrame();
        Copy(width, height);
    }

    public void Dispose()
    {
        if (frame.Id != 0)
        {
            Raylib.UnloadRenderTexture(frame);
        }
    }

    private void Copy(int width, int height)
    {
        // Blending off: the window gets the kept pixels exactly, whatever their alpha.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(frame.Texture, new Rectangle(0f, 0f, width, -height),
            new Rectangle(0f, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, RayColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
