using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// Points raylib's vertex transform at a renderer's own rectangle, so nine-slices, fills, rounded
/// boxes and text lay out in local units (origin at the centre, y down) and still rotate and scale.
/// </summary>
internal static class LocalSpace
{
    public static void Begin(in ScreenPlacement placement)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(placement.Centre.X, placement.Centre.Y, 0f);
        Rlgl.Rotatef(placement.RotationDegrees, 0f, 0f, 1f);
        Rlgl.Scalef(placement.ScaleX, placement.ScaleY, 1f);
    }

    public static void End() => Rlgl.PopMatrix();
}
