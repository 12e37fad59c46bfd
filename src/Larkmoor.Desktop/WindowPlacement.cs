namespace Larkmoor.Desktop;

/// <summary>Where the window opens: the size a new player gets, and whether a remembered one still fits.</summary>
internal static class WindowPlacement
{
    /// <summary>The share of the work area the first window may take.</summary>
    public const float FirstShare = 0.9f;

    /// <summary>
    /// At a third of the 1080 × 1920 canvas the smallest labels (30 canvas pixels) are still 10 screen
    /// pixels high; a smaller window would make them unreadable.
    /// </summary>
    public const int MinWidth = 360;

    public const int MinHeight = 640;

    /// <summary>
    /// The largest 9:16 window within 90 % of the work area, centred in it. Sizes are in screen
    /// pixels; <paramref name="scale"/> is the display's scale, which the minimum grows with.
    /// </summary>
    public static ScreenRect First(ScreenRect workArea, float scale = 1f)
    {
        // Whole multiples of 9 × 16 keep the canvas's ratio exact, so no letterbox bars show.
        var steps = (int)MathF.Floor(MathF.Min(workArea.Width * FirstShare / 9f, workArea.Height * FirstShare / 16f));
        var width = Math.Max(steps * 9, (int)MathF.Ceiling(MinWidth * scale));
        var height = Math.Max(steps * 16, (int)MathF.Ceiling(MinHeight * scale));
        return new ScreenRect(
            workArea.X + (workArea.Width - width) / 2,
            workArea.Y + (workArea.Height - height) / 2,
            width,
            height);
    }

    /// <summary>Whether a remembered window lies wholly on one of today's monitors and is not below the minimum.</summary>
    public static bool StillFits(ScreenRect remembered, IReadOnlyList<ScreenRect> monitors, float scale = 1f)
    {
        if (remembered.Width < MathF.Floor(MinWidth * scale) || remembered.Height < MathF.Floor(MinHeight * scale))
        {
            return false;
        }
        foreach (var monitor in monitors)
        {
            if (monitor.Contains(remembered))
            {
                return true;
            }
        }
        return false;
    }
}
