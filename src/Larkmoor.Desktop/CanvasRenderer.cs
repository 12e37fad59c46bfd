/*
 * Paints a draw list into the window, a texture or one damaged region of a target. The entry
 * points end in Draw, which sets the view matrix, blending and clip state, walks the items in
 * order and sends each to the method for its renderer type. That clip state lives in fields shared
 * by Draw, UseClip and ToTarget, so one draw must finish before another begins. DrawToWindow does
 * the prefetch and end-of-frame steps itself; callers of DrawWhole or DrawRegion call Prefetch and
 * EndFrame themselves.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Raylib_cs;
using EngineColor = Larkmoor.Engine.Drawing.Color;
using Image = Larkmoor.Engine.Drawing.Image;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// Draws a frame's draw list, in order, through one scale from canvas units to the target's pixels.
/// Every item arrives in canvas units (the engine has already applied the camera), so one pass draws all.
/// </summary>
internal sealed class CanvasRenderer : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private const int CornerSegments = 10;
    private readonly SpriteCache sprites;
    private readonly PixelTextures pixelTextures = new();
    private readonly TextDrawer text;
    private readonly Shader flashShader;
    /// <summary>
    /// One buffer that every radial fill overwrites, so its points hold only until the next
    /// DrawRadial.
    /// </summary>
    private readonly Vector2[] fan = new Vector2[RadialFill.MaxPoints];
    private RenderTexture2D canvas;
    private Letterbox view;
    /// <summary>
    /// The clip UseClip handled last; clipVisible keeps the answer it gave, so a run of items with
    /// the same clip costs one comparison each.
    /// </summary>
    private ClipRect clip;
    /// <summary>
    /// Empty means the whole target is being drawn and no outer scissor is in force.
    /// </summary>
    private PixelRect region;
    private bool clipVisible;
    /// <summary>
    /// True only while an item's clip has set the scissor; the region's own scissor does not count.
    /// </summary>
    private bool scissoring;

    public CanvasRenderer(SpriteCache sprites, FontAtlas font, FontMetrics metrics)
    {
        this.sprites = sprites;
        text = new TextDrawer(font, metrics);
        flashShader = Raylib.LoadShaderFromMemory(null, FlashShader.Fragment);
    }

    /// <summary>
    /// Draws into the window at the window's own resolution, scaled into its letterbox, so no pixel
    /// is drawn that the player does not see and nothing is resampled afterwards.
    /// </summary>
    public void DrawToWindow(DrawList list, EngineColor background, Letterbox letterbox, RayColor bars)
    {
        Prefetch(list);
        DrawWhole(list, background, letterbox, bars);
        // Called once per window frame. DrawCanvas leaves it out, so a screenshot does not count
        // as a frame for the pixel textures.
        pixelTextures.EndFrame();
    }

    /// <summary>Draws the frame once more at the canvas's full 1080 × 1920, for screenshots.</summary>
    public Texture2D DrawCanvas(DrawList list, EngineColor background) => DrawCanvas(list, background, 1f, ref canvas);

    /// <summary>
    /// Draws the frame into <paramref name="target"/> (made on first use) at <paramref name="scale"/>
    /// of the canvas, as a window of that size would draw it.
    /// </summary>
    public Texture2D DrawCanvas(DrawList list, EngineColor background, float scale, ref RenderTexture2D target)
    {
        Prefetch(list);
        if (target.Id == 0)
        {
            // The scale sizes the texture only here, so later calls with the same target must pass
            // the same scale. With the canvas at 1080 × 1920, a scale of 0.5 makes 540 × 960.
            target = Raylib.LoadRenderTexture((int)MathF.Round(CanvasSpace.Width * scale), (int)MathF.Round(CanvasSpace.Height * scale));
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ColorConvert.ToRaylib(background with { A = 1f }));
        // The texture has the canvas's proportions, so there is no offset and no bars to draw.
        Draw(list, new Letterbox(Vector2.Zero, scale), default, null);
        Raylib.EndTextureMode();
        return target.Texture;
    }

    /// <summary>Loads, all at once, the sprites of the list that no frame has drawn yet.</summary>
    public void Prefetch(DrawList list) => sprites.Prefetch(list);

    /// <summary>The whole frame into the current target.</summary>
    public void DrawWhole(DrawList list, EngineColor background, Letterbox letterbox, RayColor bars)
    {
        Raylib.ClearBackground(ColorConvert.ToRaylib(background with { A = 1f }));
        DrawBars(letterbox, bars);
        Draw(list, letterbox, default, null);
    }

    /// <summary>
    /// The frame inside <paramref name="region"/> only, over what the target already holds: the
    /// pixels there come out as a whole frame would draw them, so the rest may be kept.
    /// </summary>
    public void DrawRegion(DrawList list, EngineColor background, Letterbox letterbox, RayColor bars, PixelRect region, FrameDamage damage)
    {
        // Set before the clear, because a clear obeys the scissor: only the region is wiped and
        // the kept pixels around it survive.
        Scissor(region);
        Raylib.ClearBackground(ColorConvert.ToRaylib(background with { A = 1f }));
        DrawBars(letterbox, bars);
        Draw(list, letterbox, region, damage);
        Raylib.EndScissorMode();
    }

    /// <summary>Ends a frame drawn through the cache: pictures nobody drew for a while give their textures back.</summary>
    public void EndFrame() => pixelTextures.EndFrame();

    private static void DrawBars(Letterbox letterbox, RayColor bars)
    {
        var offset = letterbox.Offset;
        var drawn = letterbox.DrawnSize;
        // Equal offsets on both sides give back the target's size. For a drawn width of 562.5 and
        // an offset of 218.75 the right bar starts at 781.25; its extra pixel takes it to 1001,
        // past the edge at 1000, so rounding leaves no gap.
        var width = drawn.X + 2f * offset.X;
        var height = drawn.Y + 2f * offset.Y;
        if (offset.X > 0f)
        {
            Raylib.DrawRectangleRec(new Rectangle(0f, 0f, offset.X, height), bars);
            Raylib.DrawRectangleRec(new Rectangle(offset.X + drawn.X, 0f, offset.X + 1f, height), bars);
        }
        if (offset.Y > 0f)
        {
            Raylib.DrawRectangleRec(new Rectangle(0f, 0f, width, offset.Y), bars);
            Raylib.DrawRectangleRec(new Rectangle(0f, offset.Y + drawn.Y, width, offset.Y + 1f), bars);
        }
    }

    /// <param name="region">Empty for the whole target; else only items that reach into it are drawn, clipped to it.</param>
    private void Draw(DrawList list, Letterbox letterbox, PixelRect region, FrameDamage? damage)
    {
        view = letterbox;
        this.region = region;
        // The later call acts on the point first, so a canvas position is scaled and then shifted:
        // offset + position × scale, the same sum ToTarget does for the scissor box.
        Rlgl.PushMatrix();
        Rlgl.Translatef(letterbox.Offset.X, letterbox.Offset.Y, 0f);
        Rlgl.Scalef(letterbox.Scale, letterbox.Scale, 1f);
        // Keep the canvas opaque: translucent items blend colour but only add coverage to alpha.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        // This mode applies the factors set just above, so the two calls must stay in this order.
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // Mirrored matrices reverse the winding; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        // No item scissor is set at this point, so the remembered clip starts as none and visible
        // to match.
        clip = ClipRect.None;
        clipVisible = true;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // UseClip comes last because it changes the scissor; items already ruled out by
            // opacity or damage leave it alone. Bounds takes the item's index, so the damage must
            // belong to this same list.
            if ((item.Alpha > 0f || item.Flash > 0f) && (damage is null || damage.Bounds(i).Overlaps(region)) && UseClip(item.Clip))
            {
                DrawItem(item);
            }
        }
        // A region's own scissor stays on for its caller to end.
        if (scissoring && region.IsEmpty)
        {
            Raylib.EndScissorMode();
        }
        scissoring = false;
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
    }

    public void Dispose()
    {
        if (canvas.Id != 0)
        {
            Raylib.UnloadRenderTexture(canvas);
        }
        // The sprite cache was handed to the constructor and is not released here. The shader and
        // textures need the graphics context, so this runs before the window closes.
        Raylib.UnloadShader(flashShader);
        pixelTextures.Dispose();
    }

    private void DrawItem(in DrawItem item)
    {
        // A raw image without a texture matches no case and draws nothing, as does any renderer
        // type not listed.
        switch (item.Renderer)
        {
            case SpriteRenderer sprite:
                DrawSprite(item, sprite.Sprite, sprite.FlipX, sprite.FlipY, preserveAspect: false);
                break;
            case Image image:
                DrawImage(item, image);
                break;
            case RawImage raw when raw.Texture is { } pixels:
                DrawRawImage(item, raw, pixels);
                break;
            case TextLabel label:
                text.Draw(item, label);
                break;
            case RectFill fill:
                DrawRectFill(item, fill);
                break;
            case ParticleEffect effect:
                DrawParticles(item, effect);
                break;
        }
    }

    private bool UseClip(ClipRect wanted)
    {
        if (wanted == clip)
        {
            return clipVisible;
        }
        clip = wanted;
        if (wanted.IsNone)
        {
            // Scissor boxes do not nest in raylib: setting one replaces the last. Leaving an
            // item's clip therefore means setting the region's box again, or ending the scissor
            // when there is no region.
            if (scissoring)
            {
                // Back to the region alone, or to no scissor at all.
                if (region.IsEmpty)
                {
                    Raylib.EndScissorMode();
                }
                else
                {
                    Scissor(region);
                }
                scissoring = false;
            }
            clipVisible = true;
            return true;
        }
        // The scissor box is in the target's pixels, so the canvas rectangle goes through the view.
        var x0 = (int)MathF.Floor(ToTarget(view.Offset.X, Math.Clamp(CanvasSpace.HalfWidth + wanted.MinX, 0f, CanvasSpace.Width)));
        var x1 = (int)MathF.Ceiling(ToTarget(view.Offset.X, Math.Clamp(CanvasSpace.HalfWidth + wanted.MaxX, 0f, CanvasSpace.Width)));
        // The clip measures Y upwards from the centre, the target downwards from the top, so MaxY
        // gives the top edge. With a half height of 960, a MaxY of 200 is canvas row 760; at scale
        // 0.5 and offset 10 that is target row 390.
        var y0 = (int)MathF.Floor(ToTarget(view.Offset.Y, Math.Clamp(CanvasSpace.HalfHeight - wanted.MaxY, 0f, CanvasSpace.Height)));
        var y1 = (int)MathF.Ceiling(ToTarget(view.Offset.Y, Math.Clamp(CanvasSpace.HalfHeight - wanted.MinY, 0f, CanvasSpace.Height)));
        // The low edges were rounded down and the high ones up, so a pixel the clip covers only
        // partly stays inside the box.
        var box = new PixelRect(x0, y0, x1, y1);
        if (!region.IsEmpty)
        {
            // Without this an item's clip would replace the region's box and let the item paint
            // over pixels that are meant to be kept.
            box = box.Intersect(region);
        }
        // An empty box leaves the previous scissor in place. Items with this clip are skipped, and
        // the next different clip sets or ends the scissor before anything is drawn.
        clipVisible = !box.IsEmpty;
        if (clipVisible)
        {
            Scissor(box);
            scissoring = true;
        }
        return clipVisible;
    }

    private static void Scissor(PixelRect box) => Raylib.BeginScissorMode(box.X0, box.Y0, box.Width, box.Height);

    private float ToTarget(float offset, float canvasPixels) => offset + canvasPixels * view.Scale;

    private void DrawSprite(in DrawItem item, string name, bool flipX, bool flipY, bool preserveAspect)
    {
        var size = item.Renderer.Transform.Size;
        var color = item.Renderer.Color;
        var sprite = sprites.Get(name);
        var placement = MatrixDecompose.Decompose(item.ToCanvas);
        if (!sprite.Loaded)
        {
            // The placeholder takes the flash through its colour, since there is no texture for
            // the shader pass. A named sprite gets rounded corners, an empty name a plain
            // rectangle.
            DrawPlainShape(placement, size, ColorConvert.ToRaylib(color, item.Alpha, item.Flash), rounded: name.Length > 0);
            return;
        }
        var texture = sprite.Texture;
        // A negative source width or height is raylib's way to mirror a texture: 64 becomes −64
        // and the same texels are drawn reversed.
        var source = new Rectangle(0f, 0f, flipX ? -texture.Width : texture.Width, flipY ? -texture.Height : texture.Height);
        var drawn = preserveAspect ? FitAspect(size, texture) : size;
        DrawQuad(texture, source, placement, drawn, ColorConvert.ToRaylib(color, item.Alpha));
        if (item.Flash > 0f)
        {
            // The flash is a second pass over the same quad, so its strength is an opacity: alpha
            // 0.8 with flash 0.5 lays it on at 0.4.
            Raylib.BeginShaderMode(flashShader);
            DrawQuad(texture, source, placement, drawn, ColorConvert.ToRaylib(EngineColor.White, item.Alpha * item.Flash));
            Raylib.EndShaderMode();
        }
    }

    private void DrawImage(in DrawItem item, Image image)
    {
        // A fill amount of 1 or more counts as unfilled, so a full gauge takes the plain or
        // nine-patch path.
        var filled = image.FillMethod != FillMethod.None && image.FillAmount < 1f;
        var sprite = sprites.Get(image.Sprite);
        // Goes to DrawSprite when the sprite is not loaded, or when there is neither a partial
        // fill nor a border to slice by. An unloaded sprite thus shows its whole placeholder
        // whatever the fill amount.
        if (!sprite.Loaded || (!filled && !(image.Sliced && sprite.Border > 0)))
        {
            DrawSprite(item, image.Sprite, flipX: false, flipY: false, image.PreserveAspect);
            return;
        }
        if (filled && image.FillAmount <= 0f)
        {
            return;
        }
        var texture = sprite.Texture;
        var size = image.PreserveAspect ? FitAspect(image.Transform.Size, texture) : image.Transform.Size;
        var placement = MatrixDecompose.Decompose(item.ToCanvas);
        DrawImagePart(image, sprite, size, placement, ColorConvert.ToRaylib(image.Color, item.Alpha), filled);
        if (item.Flash > 0f)
        {
            Raylib.BeginShaderMode(flashShader);
            // Same size, placement and fill as the pass before, so the flash covers just the part
            // that was drawn.
            DrawImagePart(image, sprite, size, placement, ColorConvert.ToRaylib(EngineColor.White, item.Alpha * item.Flash), filled);
            Raylib.EndShaderMode();
        }
    }

    private void DrawRawImage(in DrawItem item, RawImage raw, PixelImage pixels)
    {
        var texture = pixelTextures.Get(pixels);
        var size = raw.PreserveAspect ? FitAspect(raw.Transform.Size, texture) : raw.Transform.Size;
        var placement = MatrixDecompose.Decompose(item.ToCanvas);
        DrawQuad(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), placement, size, ColorConvert.ToRaylib(raw.Color, item.Alpha));
    }

    private void DrawImagePart(Image image, SpriteTexture sprite, Vector2 size, in ScreenPlacement placement, RayColor tint, bool filled)
    {
        var texture = sprite.Texture;
        var w = texture.Width;
        var h = texture.Height;
        var amount = image.FillAmount;
        // From here to End the origin is the image's centre, which is why the rectangles below
        // start at minus half the size.
        LocalSpace.Begin(placement);
        if (!filled)
        {
            var border = sprite.Border;
            var patch = new NPatchInfo
            {
                Source = new Rectangle(0f, 0f, w, h),
                Left = border,
                Top = border,
                Right = border,
                Bottom = border,
                Layout = NPatchLayout.NinePatch,
            };
            // Corners keep the border's size while the edges and middle stretch, so a wide panel
            // does not get distorted corners. A partial fill takes precedence and is never sliced.
            Raylib.DrawTextureNPatch(texture, patch, new Rectangle(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y), Vector2.Zero, 0f, tint);
        }
        else if (image.FillMethod == FillMethod.Horizontal)
        {
            // Source and destination are cut by the same fraction, so the picture is uncovered
            // from the left and not squeezed: at width 200 and amount 0.25 it spans −100 to −50.
            Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, w * amount, h),
                new Rectangle(-size.X * 0.5f, -size.Y * 0.5f, size.X * amount, size.Y), Vector2.Zero, 0f, tint);
        }
        else if (image.FillMethod == FillMethod.Vertical)
        {
            // Fills from the bottom up, so both rectangles keep their lower part: at height 100
            // and amount 0.25 the source starts three quarters down and the destination spans 25
            // to 50.
            Raylib.DrawTexturePro(texture, new Rectangle(0f, h * (1f - amount), w, h * amount),
                new Rectangle(-size.X * 0.5f, size.Y * 0.5f - size.Y * amount, size.X, size.Y * amount), Vector2.Zero, 0f, tint);
        }
        else
        {
            DrawRadial(texture, size, amount, tint);
        }
        LocalSpace.End();
    }

    private void DrawRadial(Texture2D texture, Vector2 size, float amount, RayColor tint)
    {
        var count = RadialFill.Fan(amount, fan);
        // Fewer than three points enclose no area. Returning here still reaches the caller's
        // LocalSpace.End.
        if (count < 3)
        {
            return;
        }
        var half = size * 0.5f;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Every triangle shares point 0, so count points give count − 2 triangles: five points
        // make 0-1-2, 0-2-3 and 0-3-4.
        for (var k = 1; k + 1 < count; k++)
        {
            // Each fan triangle goes out as a quad with its last corner doubled.
            FanVertex(fan[0], half);
            FanVertex(fan[k], half);
            FanVertex(fan[k + 1], half);
            FanVertex(fan[k + 1], half);
        }
        Rlgl.End();
        // Unbinds the texture so that shapes drawn next do not sample it.
        Rlgl.SetTexture(0);
    }

    private static void FanVertex(Vector2 unit, Vector2 half)
    {
        // One unit point gives both texel and position: −1, 0 and 1 map to 0, 0.5 and 1 in the
        // texture. The picture therefore stays still while the fan opens.
        Rlgl.TexCoord2f((unit.X + 1f) * 0.5f, (unit.Y + 1f) * 0.5f);
        Rlgl.Vertex2f(unit.X * half.X, unit.Y * half.Y);
    }

    private static void DrawRectFill(in DrawItem item, RectFill fill)
    {
        var size = fill.Transform.Size;
        var color = ColorConvert.ToRaylib(fill.Color, item.Alpha, item.Flash);
        var placement = MatrixDecompose.Decompose(item.ToCanvas);
        LocalSpace.Begin(placement);
        var rect = new Rectangle(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        var shortSide = MathF.Min(size.X, size.Y);
        if (fill.CornerRadius > 0f && shortSide > 0f)
        {
            // Raylib wants the roundness as a share of half the short side, not a radius: radius
            // 10 on a short side of 80 gives 0.25. The cap at 1 turns a larger radius into fully
            // round ends.
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * fill.CornerRadius / shortSide), CornerSegments, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
        LocalSpace.End();
    }

    private void DrawParticles(in DrawItem item, ParticleEffect effect)
    {
        var sprite = sprites.Get(effect.SpriteName);
        // Takes the effect's own colour alpha back out of the item's, as each particle brings its
        // own: 0.4 / 0.8 leaves 0.5. An effect colour with alpha 0 gives 0 instead of a division
        // by zero.
        var inherited = effect.Color.A > 0f ? item.Alpha / effect.Color.A : 0f;
        var particles = effect.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (!p.IsAlive)
            {
                continue;
            }
            // Particles fade evenly over their life: with 0.5 inherited and an opaque colour, a
            // progress of 0.75 leaves 0.125.
            var alpha = inherited * p.Color.A * (1f - p.Progress);
            // These matrices apply left to right: size and spin about the particle's own centre,
            // then its position, then the effect's placement. Moving the translation forward would
            // make particles orbit the effect's origin.
            var local = Matrix3x2.CreateScale(p.Size)
                * Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.Position)
                * item.ToCanvas;
            var placement = MatrixDecompose.Decompose(local);
            var tint = ColorConvert.ToRaylib(p.Color, alpha, item.Flash);
            if (sprite.Loaded)
            {
                var texture = sprite.Texture;
                // A unit size is enough because the particle's size is already in the matrix and
                // comes back as the placement's scale.
                DrawQuad(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), placement, Vector2.One, tint);
            }
            else
            {
                DrawPlainShape(placement, Vector2.One, tint, rounded: true);
            }
        }
    }

    private static void DrawQuad(Texture2D texture, Rectangle source, in ScreenPlacement placement, Vector2 size, RayColor tint)
    {
        if (placement.IsMirrored)
        {
            // A mirrored placement is drawn by flipping the source, and the height below uses the
            // absolute scale so the flip is not applied twice. On a sprite that already has FlipY
            // the two negations cancel.
            source.Height = -source.Height;
        }
        var width = placement.ScaleX * size.X;
        var height = MathF.Abs(placement.ScaleY) * size.Y;
        var dest = new Rectangle(placement.Centre.X, placement.Centre.Y, width, height);
        // Raylib puts the origin point at the destination's position and rotates about it, so half
        // the size as origin centres the quad and turns it about its middle.
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(width * 0.5f, height * 0.5f), placement.RotationDegrees, tint);
    }

    // Stands in for a sprite that has no image yet: a soft rounded box of the tint colour.
    private static void DrawPlainShape(in ScreenPlacement placement, Vector2 size, RayColor color, bool rounded)
    {
        LocalSpace.Begin(placement);
        var rect = new Rectangle(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        if (rounded)
        {
            Raylib.DrawRectangleRounded(rect, 0.35f, CornerSegments, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
        LocalSpace.End();
    }

    private static Vector2 FitAspect(Vector2 size, Texture2D texture)
    {
        // Guards the divisions below; with an empty texture or box the size comes back unchanged.
        if (texture.Width <= 0 || texture.Height <= 0 || size.X <= 0f || size.Y <= 0f)
        {
            return size;
        }
        // The tighter axis decides, so the picture fits inside the box: a 50 × 50 texture in 200 ×
        // 100 has ratios 4 and 2 and is drawn at 100 × 100.
        var scale = MathF.Min(size.X / texture.Width, size.Y / texture.Height);
        return new Vector2(texture.Width, texture.Height) * scale;
    }
}
