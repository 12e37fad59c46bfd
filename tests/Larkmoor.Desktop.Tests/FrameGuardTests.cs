/*
 * Drives FrameGuard.Frame over a headless runtime whose scene holds a component that throws on
 * update, then checks what is left behind: the report file, the callback's arguments, the log and
 * the record on disk. The constructor sets the static level, builds the host and runs it until the
 * record is loaded, so both tests start from the same state. The second test runs the same broken
 * scene through the host itself, where the exception reaches the caller and no report appears.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Desktop.Tests;

/// <summary>The window's frame loop guard, run on a headless runtime whose frame fails.</summary>
public sealed class FrameGuardTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-crash-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public FrameGuardTests()
    {
        // StaticData is shared by the whole process, so it is reset here and again in Dispose. The
        // 37 must come back in the report's level line.
        StaticData.Reset();
        StaticData.LevelCurrent = 37;
        host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, Seed = 4242, WriteLogFile = false });
        host.Runtime.Scenes.Register("Broken", runtime => runtime.Create("fault").AddComponent<Fault>());
        host.Runtime.Create(nameof(DataController)).AddComponent<DataController>();
        host.RunUntil(() => DataController.Instance is { IsLoaded: true }, 2, "the record");
    }

    public void Dispose()
    {
        host.Dispose();
        StaticData.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(321, true)]
    [InlineData(-5, false)]
    public void AFailingFrameWritesCrashTxtSavesOnlyASoundRecordTellsThePlayerAndStops(int coins, bool sound)
    {
        var record = DataController.Instance!.gameData;
        record.totalCoin = coins;
        host.Runtime.Scenes.LoadScene("Broken");
        (string Path, bool Saved)? told = null;

        // The loop normally ends when Frame returns false. The cap of 5 keeps a guard that never
        // stops from hanging the test, and the assertion below tells the two endings apart.
        var frames = 0;
        while (frames < 5 && FrameGuard.Frame(host.Runtime, HeadlessHost.FrameSeconds, (path, saved) => told = (path, saved)))
        {
            frames++;
        }

        Assert.True(frames < 5);
        var report = File.ReadAllText(Path.Combine(folder, CrashReport.FileName));
        Assert.StartsWith("Larkmoor stopped: InvalidOperationException: the brakes failed\n", report, StringComparison.Ordinal);
        Assert.Contains("seed: 4242\nscene: Broken\nlevel: 37\n", report, StringComparison.Ordinal);
        Assert.Contains($"record saved: {(sound ? "yes" : "no")}", report, StringComparison.Ordinal);
        Assert.Contains(nameof(Fault), report, StringComparison.Ordinal);
        Assert.Equal((Path.Combine(folder, CrashReport.FileName), sound), told);
        Assert.True(host.Runtime.Log.Contains("Crash: Larkmoor stopped"));
        // A second store reads the file back, so the check is on disk content and not on the
        // record in memory. With 321 coins the file holds 321; with -5 it is still readable but
        // holds 0.
        var saved = new PlayerRecordStore(host.Runtime.Data, host.Runtime.WallClock, host.Runtime.Log, () => 80);
        Assert.True(saved.TryReadFile(out var onDisk, out _));
        Assert.Equal(sound ? coins : 0, onDisk.totalCoin);
    }

    [Fact]
    public void TheHeadlessHostKeepsThrowingSoTestsSeeTheFault()
    {
        host.Runtime.Scenes.LoadScene("Broken");

        Assert.Throws<InvalidOperationException>(() => host.RunFrames(5));
        Assert.False(File.Exists(Path.Combine(folder, CrashReport.FileName)));
    }

    private sealed class Fault : Component
    {
        protected override void Update() => throw new InvalidOperationException("the brakes failed");
    }
}
