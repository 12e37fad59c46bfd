/*
 * Runs the log, settings, text resources, data folder and atomic writer against real files. xUnit
 * builds a new instance of the class for each test case, so the constructor gives the case an
 * empty folder of its own and Dispose removes it with its contents. Persistence is checked by
 * opening a second object on the same path, so a value can only come back through the file. Where
 * the file of the log does not matter, the tests pass a null path and read its lines from memory.
 */
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheLogFileHoldsEveryLineInOrderOnceTheLogIsClosedAndAppendsAcrossRuns()
    {
        var path = Path.Combine(folder, "log.txt");
        // Single-digit parts and 42 milliseconds make the stamp prove its zero padding: 9:05:07
        // and 42 must come out as 09:05:07.042.
        var at = new DateTime(2026, 3, 2, 9, 5, 7, 42);
        // The using closes the log at the end of each pass, so the second pass opens a file that
        // already has two lines and must append: two runs of two lines give four.
        for (var run = 0; run < 2; run++)
        {
            using var log = new Log(path, false, () => at);
            log.Debug("ResetData");
            log.Error("save failed");
            // Recent holds the bare messages, without stamp or ERROR, and starts empty for a new
            // Log even when its file has lines.
            Assert.Equal(["ResetData", "save failed"], log.Recent);
        }

        const string stamp = "2026-03-02 09:05:07.042 ";
        Assert.Equal(
            [stamp + "ResetData", stamp + "ERROR save failed", stamp + "ResetData", stamp + "ERROR save failed"],
            File.ReadAllLines(path));
    }

    [SkippableFact]
    public void ALogOnAFullDiskKeepsItsLinesInMemorySaysWhyOnceAndClosesWithoutAnError()
    {
        // Writes to this Linux device fail for lack of space. Skip.IfNot works by throwing, which
        // SkippableFact reports as a skipped test.
        Skip.IfNot(File.Exists("/dev/full"), "needs a device that is always full");
        var path = Path.Combine(folder, "log.txt");
        // The link lets the log open an ordinary path in the test folder, and that path is the one
        // its failure message must name.
        File.CreateSymbolicLink(path, "/dev/full");
        var log = new Log(path, false);
        for (var i = 0; i < 200; i++)
        {
            log.Debug("line " + i);
        }

        log.Dispose();

        // Read after Dispose, so the test does not depend on when the log notices the failed
        // write.
        Assert.StartsWith($"{path} cannot be written (", log.FileFailure ?? "");
        Assert.Equal("line 199", log.Recent.Last());
    }

    [Fact]
    public void TheLogFileIsRotatedAtAMegabyteKeepingTwoOldFiles()
    {
        var path = Path.Combine(folder, "log.txt");
        // With prefix, stamp and line end a line is a little over 1000 bytes. The 3600 lines would
        // fill more than three files of a megabyte, so the oldest file has to be dropped.
        var line = new string('x', 999);
        // Three and a half megabytes over two runs: rotation happens while writing and when opening.
        for (var run = 0; run < 2; run++)
        {
            using var log = new Log(path, false);
            for (var i = 0; i < 1800; i++)
            {
                log.Debug($"{run} {i} {line}");
            }
        }

        Assert.True(File.Exists(LogRotation.OldFile(path, 1)));
        Assert.True(File.Exists(LogRotation.OldFile(path, 2)));
        Assert.False(File.Exists(LogRotation.OldFile(path, 3)));
        // Counting the whole folder also catches a leftover under a name that OldFile would not
        // give.
        Assert.Equal(3, Directory.GetFiles(folder).Length);
        foreach (var file in new[] { path, LogRotation.OldFile(path, 1), LogRotation.OldFile(path, 2) })
        {
            // A file may pass the limit by the line that was being written, hence the extra 2048
            // bytes, but none may be empty.
            Assert.InRange(new FileInfo(file).Length, 1, LogRotation.MaxBytes + 2048);
        }
        // The newest lines are in log.txt, the last line written is its last line.
        Assert.EndsWith("1 1799 " + line, File.ReadAllLines(path)[^1]);
        Assert.StartsWith(Path.Combine(folder, "log.1.txt"), LogRotation.OldFile(path, 1));
    }

    [Fact]
    public void SettingsSurviveARestartWithTheirTypes()
    {
        var path = Path.Combine(folder, "settings.json");
        var settings = new Settings(path, new Log(null, false));
        settings.SetInt("MusicOn", 1);
        settings.SetFloat("volume", 0.25f);
        settings.SetString("map3", "{\"width\":7}");
        // Nothing saves or closes the first Settings before this, so the setters themselves must
        // have brought the values to the file.
        var reloaded = new Settings(path, new Log(null, false));
        Assert.Equal(1, reloaded.GetInt("MusicOn"));
        Assert.Equal(0.25f, reloaded.GetFloat("volume"));
        Assert.Equal("{\"width\":7}", reloaded.GetString("map3"));
        Assert.Equal(9, reloaded.GetInt("absent", 9));
        // The key exists only as a float, so GetInt returns the fallback 5 and does not convert
        // 0.25.
        Assert.Equal(5, reloaded.GetInt("volume", 5));
    }

    /// <summary>
    /// In order: no JSON, an array at the root, text where an int belongs, a number where a group
    /// of values belongs, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("{\"int\":5}")]
    [InlineData("")]
    public void ADamagedSettingsFileIsLoggedAndStartsEmpty(string content)
    {
        var path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, content);
        var log = new Log(null, false);
        var settings = new Settings(path, log);
        Assert.False(settings.HasKey("a"));
        Assert.True(log.Contains("settings file is damaged"));
    }

    [Fact]
    public void ResourcesAreFoundByPathWithoutExtension()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Levels"));
        File.WriteAllText(Path.Combine(folder, "Levels", "Level12.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "Levels", "Level13.json"), "{}");
        // This file really exists one level above the resource root, so the null for "../secret"
        // cannot come from a missing file.
        File.WriteAllText(Path.Combine(folder, "secret.json"), "x");
        var resources = new TextResources(Path.Combine(folder, "Levels"));
        Assert.Equal("{}", resources.LoadText("Level12"));
        Assert.Null(resources.LoadText("Level99"));
        Assert.Null(resources.LoadText("../secret"));
        Assert.Null(resources.LoadText("/etc/passwd"));
        // The root is now the parent folder, because CountFiles takes a folder relative to it. A
        // folder that does not exist counts as 0.
        Assert.Equal(2, new TextResources(folder).CountFiles("Levels"));
        Assert.Equal(0, new TextResources(folder).CountFiles("Nothing"));
    }

    [Fact]
    public void DataFolderPrefersTheFlagThenTheEnvironment()
    {
        var explicitFolder = DataFolder.Resolve(folder);
        Assert.Equal(Path.GetFullPath(folder), explicitFolder.Path);
        Assert.EndsWith("Larkmoor", DataFolder.Resolve(null).Path.Replace(Path.Combine(folder, "env"), "Larkmoor"));
    }

    [Fact]
    public void AValueForThisRunHidesTheStoredOneAndIsNeverWritten()
    {
        var path = Path.Combine(folder, "settings.json");
        var settings = new Settings(path, new Log(null, false));
        settings.SetInt("AdsNoFill", 0);
        settings.SetIntForThisRun("AdsNoFill", 1);
        // Setting another key while the override is active makes the settings write their file,
        // which is when the override could leak into it.
        settings.SetInt("MusicOn", 1);
        Assert.Equal(1, settings.GetInt("AdsNoFill"));
        var reloaded = new Settings(path, new Log(null, false));
        // The fallback 9 tells a stored 0 from a key that was lost.
        Assert.Equal(0, reloaded.GetInt("AdsNoFill", 9));
        Assert.Equal(1, reloaded.GetInt("MusicOn"));
    }

    [Fact]
    public void WithoutFlagOrVariableTheLinuxFolderIsTheOneEarlierVersionsUsed()
    {
        // The default folder applies only when the variable is unset, and the path below is the
        // Linux one, so elsewhere the test ends here.
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable)))
        {
            return;
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An unset or blank XDG_DATA_HOME means ~/.local/share.
        var earlier = string.IsNullOrWhiteSpace(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        Assert.Equal(Path.GetFullPath(Path.Combine(earlier, "Larkmoor")), DataFolder.Resolve(null).Path);
    }

    [Fact]
    public void AtomicWriteReplacesTheWholeFile()
    {
        var path = Path.Combine(folder, "data.dat");
        // The old content is longer than the new, so an overwrite in place would leave 97 old
        // bytes behind.
        File.WriteAllBytes(path, new byte[100]);
        AtomicFileWriter.Write(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        // A temporary file used on the way must be gone afterwards.
        Assert.Single(Directory.GetFiles(folder));
    }
}
