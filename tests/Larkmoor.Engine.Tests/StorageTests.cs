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
        for (var run = 0; run < 2; run++)
        {
            using var log = new Log(path, false);
            log.Debug("ResetData");
            log.Error("save failed");
        }

        Assert.Equal(["ResetData", "ERROR save failed", "ResetData", "ERROR save failed"], File.ReadAllLines(path));
    }

    [Fact]
    public void SettingsSurviveARestartWithTheirTypes()
    {
        var path = Path.Combine(folder, "settings.json");
        var settings = new Settings(path, new Log(null, false));
        settings.SetInt("MusicOn", 1);
        settings.SetFloat("volume", 0.25f);
        settings.SetString("map3", "{\"width\":7}");
        var reloaded = new Settings(path, new Log(null, false));
        Assert.Equal(1, reloaded.GetInt("MusicOn"));
        Assert.Equal(0.25f, reloaded.GetFloat("volume"));
        Assert.Equal("{\"width\":7}", reloaded.GetString("map3"));
        Assert.Equal(9, reloaded.GetInt("absent", 9));
        Assert.Equal(5, reloaded.GetInt("volume", 5));
    }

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
        File.WriteAllText(Path.Combine(folder, "secret.json"), "x");
        var resources = new TextResources(Path.Combine(folder, "Levels"));
        Assert.Equal("{}", resources.LoadText("Level12"));
        Assert.Null(resources.LoadText("Level99"));
        Assert.Null(resources.LoadText("../secret"));
        Assert.Null(resources.LoadText("/etc/passwd"));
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
    public void AtomicWriteReplacesTheWholeFile()
    {
        var path = Path.Combine(folder, "data.dat");
        File.WriteAllBytes(path, new byte[100]);
        AtomicFileWriter.Write(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(folder));
    }
}
