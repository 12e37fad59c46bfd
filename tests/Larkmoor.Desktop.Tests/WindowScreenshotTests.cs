/*
 * Checks saved canvas images of three scenes by reading pixels at canvas coordinates. The images
 * come from the shared class fixture; a test first skips itself if no window can be opened, then
 * reads the shot it needs. Coordinates have their origin in the middle of the canvas with y
 * upwards, so the 1080 by 1920 image runs from -540 to 540 and from -960 to 960. Gallery probes
 * take their positions and colours from the gallery's own constants, and the helpers at the end
 * turn those colours into Skia ones for comparison.
 */
using System.Numerics;
using SkiaSharp;
using EngineColor = Larkmoor.Engine.Drawing.Color;
using G = Larkmoor.Desktop.DrawingGallery;

namespace Larkmoor.Desktop.Tests;

/// <summary>Runs the real window for 90 frames and reads the canvas it saved.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowScreenshotTests(Screenshots shots) : IClassFixture<Screenshots>
{
    public static TheoryData<string> Scenes => ["boot", "level1", "gallery"];

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Screenshot_is_the_whole_canvas_and_not_blank(string scene)
    {
        SkipWithoutWindow();
        var shot = Pick(scene);
        Assert.Equal(0, shot.Run.ExitCode);
        Assert.Equal(1080, shot.Pixels.Width);
        Assert.Equal(1920, shot.Pixels.Height);
        // The rectangle is the full canvas, half of 1080 and of 1920 to either side of the middle.
        // A blank frame would give a single colour, so 16 leaves a wide margin above it.
        Assert.True(shot.DistinctColours(-540f, -960f, 540f, 960f) >= 16, "the canvas is (nearly) one flat colour");
    }

    [SkippableFact]
    public void Level_one_draws_several_colours_in_the_board_area()
    {
        SkipWithoutWindow();
        var colours = shots.Level1.DistinctColours(-300f, -300f, 300f, 300f);
        Assert.True(colours >= 4, $"only {colours} colours in the middle of the canvas");
    }

    /// <summary>
    /// A row names a point and the colour key that Named resolves. Rows work in pairs, one inside
    /// an item and one just outside or on its other half, so an item that is missing, mirrored or
    /// unclipped fails at least one of them. For the mask, 50 to the right must still be red and
    /// 150 must be background, which puts its right edge between the two.
    /// </summary>
    public static TheoryData<string, float, float, string> Probes => new()
    {
        // Canvas y is up: an item near the top of the canvas is near the top of the image.
        { "top marker", G.TopMarker.X, G.TopMarker.Y, "yellow" },
        { "mirror of the top marker", G.TopMarker.X, -G.TopMarker.Y, "background" },
        { "camera background", -450f, 850f, "background" },
        { "world box through the camera", G.WorldBoxAt.X, G.WorldBoxAt.Y, "cyan" },
        { "inside the mask", G.MaskAt.X + 50f, G.MaskAt.Y, "red" },
        { "clipped by the mask", G.MaskAt.X + 150f, G.MaskAt.Y, "background" },
        { "horizontal fill, left half", G.HorizontalFillAt.X - 50f, G.HorizontalFillAt.Y, "yellow" },
        { "horizontal fill, right half", G.HorizontalFillAt.X + 50f, G.HorizontalFillAt.Y, "background" },
        { "vertical fill, bottom half", G.VerticalFillAt.X, G.VerticalFillAt.Y - 50f, "yellow" },
        { "vertical fill, top half", G.VerticalFillAt.X, G.VerticalFillAt.Y + 50f, "background" },
        { "radial quarter, top right", G.RadialFillAt.X + 50f, G.RadialFillAt.Y + 50f, "yellow" },
        { "radial quarter, top left", G.RadialFillAt.X - 50f, G.RadialFillAt.Y + 50f, "background" },
        { "radial quarter, bottom right", G.RadialFillAt.X + 50f, G.RadialFillAt.Y - 50f, "background" },
        { "rotated bar, along its length", G.RotatedAt.X, G.RotatedAt.Y + 120f, "yellow" },
        { "rotated bar, across it", G.RotatedAt.X + 120f, G.RotatedAt.Y, "background" },
        { "flipped sprite, left", G.FlippedAt.X - 50f, G.FlippedAt.Y, "halves-right" },
        { "flipped sprite, right", G.FlippedAt.X + 50f, G.FlippedAt.Y, "halves-left" },
        { "nine-slice edge", G.SlicedAt.X - G.SlicedSize.X / 2f + 4f, G.SlicedAt.Y, "frame-edge" },
        // Stretched instead of sliced, the 10 px edge would be 100 px wide here.
        { "nine-slice middle near the edge", G.SlicedAt.X - G.SlicedSize.X / 2f + 60f, G.SlicedAt.Y, "frame-middle" },
        { "flash turns red to white", G.FlashAt.X, G.FlashAt.Y, "white" },
        { "half-transparent white over black", G.HalfAlphaAt.X, G.HalfAlphaAt.Y, "grey" },
        { "rounded box middle", G.RoundedAt.X, G.RoundedAt.Y, "yellow" },
        { "rounded box corner cut off", G.RoundedAt.X + 145f, G.RoundedAt.Y + 75f, "background" },
    };

    [SkippableTheory]
    [MemberData(nameof(Probes))]
    public void Gallery_draws_each_kind_where_and_how_it_should(string where, float x, float y, string colour)
    {
        SkipWithoutWindow();
        ColourAssert.Near(Named(colour), shots.Gallery.At(x, y), where);
    }

    [SkippableFact]
    public void Gallery_text_is_drawn_and_shrunk_inside_its_box()
    {
        SkipWithoutWindow();
        var shot = shots.Gallery;
        var half = G.TextSize / 2f;
        var at = G.TextAt;
        var textPixels = shot.CountNear(at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y, Sk(G.TextColor), 24);
        Assert.True(textPixels > 500, $"only {textPixels} text-coloured pixels in the label's box");
        // Outside the box's width (plus the outline), only background.
        var background = Sk(G.Background);
        // Looks at both sides, -1 for left and 1 for right. For a box 400 wide centred on x = 0,
        // the columns would start at -208 and 208.
        foreach (var side in new[] { -1f, 1f })
        {
            var columnX = at.X + side * (half.X + 8f);
            var stray = shot.DistinctColours(columnX, at.Y - half.Y, columnX + 1f, at.Y + half.Y);
            // One distinct colour proves only that the column is uniform; the next check, at
            // mid-height, proves that this colour is the background.
            Assert.Equal(1, stray);
            ColourAssert.Near(background, shot.At(columnX, at.Y), "beside the label");
        }
    }

    [SkippableFact]
    public void Gallery_particles_are_drawn_while_the_effect_emits()
    {
        SkipWithoutWindow();
        var at = G.ParticlesAt;
        var colours = shots.Gallery.DistinctColours(at.X - 150f, at.Y - 150f, at.X + 150f, at.Y + 150f);
        Assert.True(colours >= 4, $"only {colours} colours where the smoke should be");
    }

    /// <summary>
    /// The reason is null when a window can be opened; otherwise the same text becomes the skip
    /// message.
    /// </summary>
    private static void SkipWithoutWindow() =>
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);

    /// <summary>
    /// A name without its own arm falls through to the gallery, so a new scene needs an arm here or
    /// its test would quietly check the wrong image.
    /// </summary>
    private Shot Pick(string scene) => scene switch
    {
        "boot" => shots.Boot,
        "level1" => shots.Level1,
        _ => shots.Gallery,
    };

    /// <summary>
    /// Unknown keys throw, so a misspelt colour in Probes fails its row. The grey is
    /// half-transparent white over black: 255 * 0.5 = 127.5, which becomes 128 in each channel.
    /// </summary>
    private static SKColor Named(string colour) => colour switch
    {
        "yellow" => Sk(G.Yellow),
        "red" => Sk(G.Red),
        "cyan" => Sk(G.Cyan),
        "white" => SKColors.White,
        "grey" => new SKColor(128, 128, 128),
        "background" => Sk(G.Background),
        "halves-left" => Sk(G.HalfLeft),
        "halves-right" => Sk(G.HalfRight),
        "frame-edge" => Sk(G.FrameEdge),
        "frame-middle" => Sk(G.FrameMiddle),
        _ => throw new ArgumentException(colour),
    };

    /// <summary>
    /// Scales channels from 0..1 to bytes by rounding to the nearest, since a bare cast would cut
    /// 127.5 down to 127. Alpha is dropped and the result is opaque.
    /// </summary>
    private static SKColor Sk(EngineColor c) =>
        new((byte)MathF.Round(c.R * 255f), (byte)MathF.Round(c.G * 255f), (byte)MathF.Round(c.B * 255f));

    private static SKColor Sk(Raylib_cs.Color c) => new(c.R, c.G, c.B);
}
