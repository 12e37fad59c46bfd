/*
 * Builds a test scene in which each exhibit has a known position, size and colour, so a wrong
 * result is plain to see. Boot paints three small textures into the sprite cache, then registers
 * Build under SceneName and loads that scene. Build creates the camera, the music and the
 * exhibits, and refers to the textures by the same name constants that AddTextures stored them
 * under. Rect and Filled are its shorthands for plain and partly filled boxes.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Raylib_cs;
using EngineColor = Larkmoor.Engine.Drawing.Color;
using Image = Larkmoor.Engine.Drawing.Image;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// A fixed scene with one of every kind of drawing (--gallery), for checking the renderer by eye
/// and from screenshots, with music looping so the sound device can be checked too. It paints
/// its own textures so it needs no sprite files.
/// </summary>
internal static class DrawingGallery
{
    public const string SceneName = "Drawing gallery";
    public const string White = "gallery-white";
    public const string Halves = "gallery-halves";
    public const string Frame = "gallery-frame";
    /// <summary>
    /// Border of the 30-pixel frame texture: 10 on each side leaves a 10 by 10 middle. The sprite
    /// cache gets the same value, so the painted edge and the sliced edge stay equal.
    /// </summary>
    public const int FrameBorder = 10;
    public const string Music = "BgMainScene";
    public const string Effect = "Fx_Button1";
    public static readonly EngineColor Background = new(0.1f, 0.1f, 0.14f);
    public static readonly EngineColor Red = new(0.9f, 0.15f, 0.15f);
    public static readonly EngineColor Yellow = new(1f, 0.85f, 0.1f);
    public static readonly EngineColor Cyan = new(0.1f, 0.8f, 0.9f);
    public static readonly EngineColor TextColor = new(1f, 0.6f, 0.2f);
    public static readonly RayColor FrameEdge = new(40, 40, 200, 255);
    public static readonly RayColor FrameMiddle = new(230, 230, 230, 255);
    public static readonly RayColor HalfLeft = new(220, 30, 30, 255);
    public static readonly RayColor HalfRight = new(30, 30, 220, 255);

    // Canvas positions (origin at the centre, y up) of each exhibit.
    public static readonly Vector2 TopMarker = new(0f, 880f);
    public static readonly Vector2 MaskAt = new(-300f, 600f);
    public static readonly Vector2 HorizontalFillAt = new(0f, 600f);
    public static readonly Vector2 VerticalFillAt = new(300f, 600f);
    public static readonly Vector2 RadialFillAt = new(-300f, 250f);
    public static readonly Vector2 RotatedAt = new(0f, 250f);
    public static readonly Vector2 FlippedAt = new(300f, 250f);
    public static readonly Vector2 SlicedAt = new(-250f, -100f);
    public static readonly Vector2 TextAt = new(250f, -150f);
    public static readonly Vector2 FlashAt = new(-300f, -400f);
    public static readonly Vector2 HalfAlphaAt = new(0f, -400f);
    public static readonly Vector2 ParticlesAt = new(300f, -400f);
    public static readonly Vector2 WorldBoxAt = new(-400f, -700f);
    public static readonly Vector2 RoundedAt = new(100f, -700f);
    public static readonly Vector2 SlicedSize = new(300f, 150f);
    public static readonly Vector2 TextSize = new(300f, 120f);

    public static void Boot(Runtime runtime, SpriteCache sprites)
    {
        AddTextures(sprites);
        runtime.Scenes.Register(SceneName, Build);
        runtime.Scenes.LoadScene(SceneName);
    }

    private static void AddTextures(SpriteCache sprites)
    {
        // Each image is unloaded by this method after Add returns, so Add has to be done with the
        // pixels by then.
        var white = Raylib.GenImageColor(16, 16, RayColor.White);
        sprites.Add(White, white);
        Raylib.UnloadImage(white);
        var halves = Raylib.GenImageColor(64, 32, HalfLeft);
        // Columns 0 to 31 keep HalfLeft and 32 to 63 become HalfRight, giving a texture whose
        // mirror image looks different.
        Raylib.ImageDrawRectangle(ref halves, 32, 0, 32, 32, HalfRight);
        sprites.Add(Halves, halves);
        Raylib.UnloadImage(halves);
        var frame = Raylib.GenImageColor(30, 30, FrameEdge);
        Raylib.ImageDrawRectangle(ref frame, FrameBorder, FrameBorder, 30 - 2 * FrameBorder, 30 - 2 * FrameBorder, FrameMiddle);
        sprites.Add(Frame, frame, FrameBorder);
        Raylib.UnloadImage(frame);
    }

    private static void Build(Runtime runtime)
    {
        var camera = runtime.Create("Camera").AddComponent<Camera>();
        camera.Background = Background;
        // One world unit is 160 canvas units: the box lands centred on WorldBoxAt.
        var worldBox = runtime.Create("World box", WorldBoxAt / camera.PixelsPerUnit);
        // WorldBoxAt divided by 160 is (-2.5, -4.375), and a size of one unit covers 160 by 160
        // canvas units. The box hangs under no canvas, so it shows the camera's scaling as well.
        worldBox.Transform.Size = Vector2.One;
        worldBox.AddComponent<RectFill>().Color = Cyan;

        var music = runtime.Create("Music").AddComponent<AudioSource>();
        music.Clip = Music;
        music.Loop = true;
        music.Play();
        music.PlayOneShot(Effect);

        var canvas = runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        Rect(canvas, "Top marker", TopMarker, new Vector2(200f, 40f), Yellow);

        // The child is 400 wide inside a 200 by 200 mask, so it sticks out 100 on either side;
        // with clipping only a 200 by 100 red band is left.
        var mask = canvas.CreateChild("Mask", MaskAt);
        mask.Transform.Size = new Vector2(200f, 200f);
        mask.AddComponent<Mask>();
        Rect(mask, "Overflowing", Vector2.Zero, new Vector2(400f, 100f), Red);

        // Amounts below 1 leave part of each box empty: the first is filled 100 of its 200 width,
        // the second 100 of its 200 height, and the radial one a quarter of the way round.
        Filled(canvas, "Horizontal fill", HorizontalFillAt, new Vector2(200f, 100f), FillMethod.Horizontal, 0.5f);
        Filled(canvas, "Vertical fill", VerticalFillAt, new Vector2(100f, 200f), FillMethod.Vertical, 0.5f);
        Filled(canvas, "Radial fill", RadialFillAt, new Vector2(200f, 200f), FillMethod.Radial360, 0.25f);

        var rotated = canvas.CreateChild("Rotated", RotatedAt);
        rotated.Transform.Size = new Vector2(300f, 60f);
        rotated.Transform.LocalRotation = 90f;
        var bar = rotated.AddComponent<SpriteRenderer>();
        bar.Sprite = White;
        bar.Color = Yellow;

        var flipped = canvas.CreateChild("Flipped", FlippedAt);
        flipped.Transform.Size = new Vector2(200f, 100f);
        var halves = flipped.AddComponent<SpriteRenderer>();
        halves.Sprite = Halves;
        // Flipping swaps the halves, so blue HalfRight shows on the left and red HalfLeft on the
        // right.
        halves.FlipX = true;

        // Stretched whole, the 30-pixel texture's border would grow to 100 wide and 50 high at
        // this size; slicing keeps the corners from being distorted and stretches the middle.
        var sliced = canvas.CreateChild("Sliced", SlicedAt);
        sliced.Transform.Size = SlicedSize;
        var frame = sliced.AddComponent<Image>();
        frame.Sprite = Frame;
        frame.Sliced = true;

        var label = canvas.CreateChild("Text", TextAt);
        label.Transform.Size = TextSize;
        var text = label.AddComponent<TextLabel>();
        // Two lines at size 64 need about 128 units of height in a box 120 high, so the label has
        // to shrink; Ä and ö exercise glyphs beyond ASCII.
        text.Text = "Larkmoor Äö\nshrinks to fit its box";
        text.FontSize = 64f;
        text.Color = TextColor;
        text.OutlineColor = EngineColor.Black;
        text.OutlineWidth = 3f;

        // A full flash blends red wholly to white, 0.15 + 0.85 x 1 = 1, so a red box here means
        // the flash was lost.
        var flash = Rect(canvas, "Flash", FlashAt, new Vector2(150f, 150f), Red);
        flash.Transform.PoseFlash = 1f;

        // Order matters: white at half alpha over black gives mid grey, while black drawn second
        // would hide it.
        Rect(canvas, "Black under", HalfAlphaAt, new Vector2(150f, 150f), EngineColor.Black);
        Rect(canvas, "Half white", HalfAlphaAt, new Vector2(150f, 150f), EngineColor.White.WithAlpha(0.5f));

        var sparks = canvas.CreateChild("Particles", ParticlesAt);
        sparks.Transform.Size = new Vector2(200f, 200f);
        var effect = sparks.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Smoke;
        effect.Scale = 80f;
        effect.Burst = 6;
        effect.Rate = 20f;
        // Emitting for 1000 seconds, or 60000 fixed steps of 1/60 s, keeps particles coming in any
        // screenshot taken before then.
        effect.EmitSeconds = 1000f;
        effect.PlayOnStart = true;

        var rounded = Rect(canvas, "Rounded", RoundedAt, new Vector2(300f, 160f), Yellow);
        // Rect has just added the RectFill, so the lookup cannot be null. A radius of 60 is under
        // half the 160 height, leaving 40 straight units on the short sides.
        rounded.GetComponent<RectFill>()!.CornerRadius = 60f;
    }

    private static GameObject Rect(GameObject parent, string name, Vector2 at, Vector2 size, EngineColor color)
    {
        var obj = parent.CreateChild(name, at);
        obj.Transform.Size = size;
        obj.AddComponent<RectFill>().Color = color;
        return obj;
    }

    private static void Filled(GameObject parent, string name, Vector2 at, Vector2 size, FillMethod method, float amount)
    {
        var obj = parent.CreateChild(name, at);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = White;
        image.Color = Yellow;
        image.FillMethod = method;
        image.FillAmount = amount;
    }
}
