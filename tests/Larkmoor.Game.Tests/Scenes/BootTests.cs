/*
 * Boots the game headless on a temporary data folder to check what survives a restart and what a
 * chosen start level opens. The hosts get the same folder, so a second boot reads what the first
 * one wrote when it was disposed.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.Tests.Scenes;

public sealed class BootTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // StaticData outlives the host, so a level left in it would leak into the next test. The
        // folder is checked first because this class doesn't create it itself.
        StaticData.Reset();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ProgressMadeInOneRunIsThereInTheNext()
    {
        using (var first = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
        {
            GameApp.Boot(first.Runtime);
            first.RunFrames(3);
            var data = DataController.Instance!;
            Assert.True(data.IsLoaded);
            data.gameData.currentLevel = 7;
            data.gameData.totalCoin = 120;
            // No explicit save: quitting must write the record.
        }
        using var second = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        GameApp.Boot(second.Runtime);
        second.RunFrames(3);
        Assert.Equal(7, DataController.Instance!.LevelCurrent);
        Assert.Equal(120, DataController.Instance.gameData.totalCoin);
    }

    [Fact]
    public void ADesignerLevelOpensTheGameplayScene()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        // Passing a level goes to gameplay within two frames, with no tap on the map.
        GameApp.Boot(host.Runtime, level: 4);
        host.RunFrames(2);
        Assert.Equal(SceneNames.GamePlay, host.Runtime.Scenes.ActiveScene);
        Assert.Equal(4, StaticData.LevelCurrent);
    }
}
