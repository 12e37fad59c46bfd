using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop.Tests;

public sealed class WindowPlacementTests
{
    public static TheoryData<int[], float, int[]> FirstWindows => new()
    {
        // work area, display scale, first window
        { [0, 0, 1366, 768], 1f, [489, 40, 387, 688] },
        // A 40 px top panel: the window keeps clear of it.
        { [0, 40, 1920, 1040], 1f, [699, 96, 522, 928] },
        { [1920, 0, 2560, 1440], 1f, [2835, 72, 729, 1296] },
        // A 2x display: four times the pixels, the same share of the screen.
        { [0, 0, 3840, 2160], 2f, [1375, 112, 1089, 1936] },
        // Portrait monitor: the width is the limit.
        { [0, 0, 1080, 1920], 1f, [54, 96, 972, 1728] },
        // Too small for readable text: the minimum wins, centred.
        { [0, 0, 800, 600], 1f, [220, -20, 360, 640] },
    };

    [Theory]
    [MemberData(nameof(FirstWindows))]
    public void The_first_window_is_the_largest_9_by_16_within_90_percent_of_the_work_area(int[] workArea, float scale, int[] expected)
    {
        var first = WindowPlacement.First(new ScreenRect(workArea[0], workArea[1], workArea[2], workArea[3]), scale);
        Assert.Equal(expected, new[] { first.X, first.Y, first.Width, first.Height });
        Assert.Equal(first.Width * 16, first.Height * 9);
    }

    [Fact]
    public void A_remembered_window_comes_back_only_where_it_still_fits_a_monitor()
    {
        ScreenRect[] monitors = [new(0, 0, 1366, 768), new(1366, 0, 1920, 1080)];
        Assert.True(WindowPlacement.StillFits(new ScreenRect(100, 30, 400, 700), monitors));
        Assert.True(WindowPlacement.StillFits(new ScreenRect(1500, 50, 540, 960), monitors));
        // Across two monitors, hanging off the edge, off every monitor, or below the readable minimum.
        Assert.False(WindowPlacement.StillFits(new ScreenRect(1200, 30, 400, 700), monitors));
        Assert.False(WindowPlacement.StillFits(new ScreenRect(100, 100, 400, 700), monitors));
        Assert.False(WindowPlacement.StillFits(new ScreenRect(4000, 0, 400, 700), monitors));
        Assert.False(WindowPlacement.StillFits(new ScreenRect(0, 0, 300, 533), monitors));
        Assert.False(WindowPlacement.StillFits(new ScreenRect(0, 0, 400, 700), monitors, scale: 2f));
    }

    [Fact]
    public void Master_volume_steps_mutes_and_survives_a_restart()
    {
        var path = Path.Combine(Path.GetTempPath(), "larkmoor-volume-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var volume = new MasterVolume(new Settings(path, new Log(null, false)));
            Assert.Equal(1f, volume.Effective);
            volume.Change(-3);
            Assert.Equal(0.7f, volume.Effective, 3);
            volume.ToggleMute();
            Assert.Equal(0f, volume.Effective);
            Assert.Equal(0.7f, volume.Level, 3);

            var again = new MasterVolume(new Settings(path, new Log(null, false)));
            Assert.True(again.Muted);
            Assert.Equal(0f, again.Effective);
            // Turning the level while muted ends the mute.
            again.Change(1);
            Assert.False(again.Muted);
            Assert.Equal(0.8f, again.Effective, 3);
            again.Change(5);
            Assert.Equal(1f, again.Effective);
            again.Change(-20);
            Assert.Equal(0f, again.Level);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
