/*
 * Checks on real files that unreadable settings are set aside rather than lost, and that flushing
 * a folder reports failure by its return value. Each test instance works in its own temporary
 * folder, made in the constructor and deleted in Dispose.
 */
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Engine.Tests;

public sealed class DamagedSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-settings-" + Guid.NewGuid().ToString("N"));

    public DamagedSettingsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The cases are text that is not JSON, valid JSON with a string where a number belongs, and an
    /// empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("")]
    public void ADamagedSettingsFileIsKeptAsDamagedAndLoggedWhileTheNewSettingsReplaceIt(string content)
    {
        var path = Path.Combine(folder, Settings.FileName);
        File.WriteAllText(path, content);
        var log = new Log(null, false);

        var settings = new Settings(path, log);
        settings.SetInt("MusicOn", 1);

        Assert.Equal(content, File.ReadAllText(path + Settings.DamagedSuffix));
        Assert.True(log.Contains("kept as " + path + Settings.DamagedSuffix));
        // A second Settings on the same path shows that the new value reached the disk.
        Assert.Equal(1, new Settings(path, new Log(null, false)).GetInt("MusicOn"));
    }

    [Fact]
    public void AFolderIsFlushedAndAMissingOneIsReportedNotThrown()
    {
        Assert.True(FolderFlush.Flush(folder));
        // For an absent folder the expected result is true on Windows and false elsewhere.
        Assert.Equal(OperatingSystem.IsWindows(), FolderFlush.Flush(Path.Combine(folder, "absent")));
    }
}
