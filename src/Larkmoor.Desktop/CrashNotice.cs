using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>The window's last screen after a crash: what happened to the progress and where the report is.</summary>
internal static class CrashNotice
{
    private const double LongestSeconds = 60;
    private const int TextSize = 20;
    private static readonly Color Background = new(14, 16, 20, 255);
    private static readonly Color Ink = new(236, 238, 242, 255);

    /// <summary>Shows the notice until the player presses a key or a button or closes the window.</summary>
    public static void Show(string reportPath, bool saved)
    {
        string[] lines =
        [
            "Sorry, Larkmoor has stopped.",
            saved ? "Your progress is saved." : "Your last saved progress is kept.",
            "What happened is written in",
            reportPath,
            "",
            "Press any key to close.",
        ];
        var shownAt = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - shownAt < LongestSeconds)
        {
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                return;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            var y = Raylib.GetScreenHeight() / 3;
            foreach (var line in lines)
            {
                var width = Raylib.MeasureText(line, TextSize);
                Raylib.DrawText(line, Math.Max(8, (Raylib.GetScreenWidth() - width) / 2), y, TextSize, Ink);
                y += TextSize * 3 / 2;
            }
            Raylib.EndDrawing();
        }
    }
}
