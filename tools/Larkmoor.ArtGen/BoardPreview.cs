/*
 * Paints a sample 6 by 6 board into one bitmap, back to front: background, floor tiles, frame, the
 * pieces named in Layout, then a button and the helicopter. Sprites are looked up by name, so a
 * name in Layout that the dictionary lacks throws. SpriteWriter then saves the sheet.
 */
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>Composes a sample board from the rendered sprites to judge how the pieces read together in play.</summary>
internal static class BoardPreview
{
    private const int Cell = 120;

    private static readonly string[] Layout =
    [
        "car_red_right,,obstacle_1,car_blue_down,,wall",
        ",police_up,,,cone_3,",
        "track_h,track_h,track_curve_sw,virus,,car_pink_left",
        "ambulance_right,,track_v,,wreck_2,",
        ",car_yellow_up,track_curve_ne,track_h,train_wagon_1,train_head_right",
        "obstacle_4,,snow,car_green_left,barrier_h,barrier_head",
    ];

    public static void Write(IReadOnlyDictionary<string, SKBitmap> sprites, string path)
    {
        // Six cells of 120 px plus an 80 px margin on both sides give 880, which is why the cell
        // positions below start at 80.
        const int size = Cell * 6 + 160;
        using var sheet = new SKBitmap(size, size);
        using var canvas = new SKCanvas(sheet);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        void Draw(string name, float x, float y, float w, float h)
        {
            using var image = SKImage.FromBitmap(sprites[name]);
            canvas.DrawImage(image, SKRect.Create(x, y, w, h), sampling);
        }
        Draw("game_bg", 0, 0, size, size * 1920f / 1080f);
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                Draw((row + col) % 2 == 0 ? "floor_light" : "floor_dark", 80 + col * Cell, 80 + row * Cell, Cell, Cell);
            }
        }
        using (var frame = SKImage.FromBitmap(sprites["board_frame"]))
        {
            // Only the middle of the frame, 64 to 192, stretches to fit, so its corners keep their
            // size.
            canvas.DrawImageNinePatch(frame, new SKRectI(64, 64, 192, 192), SKRect.Create(44, 44, size - 88, size - 88), SKFilterMode.Linear, null);
        }
        for (var row = 0; row < 6; row++)
        {
            var cells = Layout[row].Split(',');
            for (var col = 0; col < cells.Length; col++)
            {
                if (cells[col].Length > 0)
                {
                    Draw(cells[col], 80 + col * Cell, 80 + row * Cell, Cell, Cell);
                }
            }
        }
        Draw("button_right", 4, 80 + Cell * 2 + 10, 100, 100);
        Draw("helicopter", size - 250, size - 250, 220, 220);
        // The rotor is 20 px larger than the helicopter and starts 10 px further up and left, so
        // both centres land on 740.
        Draw("helicopter_rotor", size - 260, size - 260, 240, 240);
        SpriteWriter.WritePng(sheet, path);
    }
}
