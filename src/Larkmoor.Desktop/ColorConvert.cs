/*
 * Turns the engine's float colours into raylib's byte colours, both overloads ending in one
 * four-channel conversion.
 */
using EngineColor = Larkmoor.Engine.Drawing.Color;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

internal static class ColorConvert
{
    /// <summary>The colour's RGB blended towards white by <paramref name="flash"/>, with the given alpha.</summary>
    public static RayColor ToRaylib(EngineColor color, float alpha, float flash = 0f)
    {
        var r = color.R + (1f - color.R) * flash;
        var g = color.G + (1f - color.G) * flash;
        var b = color.B + (1f - color.B) * flash;
        return new RayColor(ToByte(r), ToByte(g), ToByte(b), ToByte(alpha));
    }

    public static RayColor ToRaylib(EngineColor color) => ToRaylib(color, color.A);

    /// <summary>
    /// Clamping first keeps the cast in range: 1.2 gives 255, and 0.5 gives 127.5, which rounds to
    /// the even 128.
    /// </summary>
    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
