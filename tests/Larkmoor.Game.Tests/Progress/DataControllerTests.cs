/*
 * Runs a DataController inside a headless host and checks when it loads, when it saves and that
 * one instance is kept across scenes. Adding the component does not load the record; the next Step
 * does, so tests that use gameData step the host first. The constructor lays out three level files
 * in a temporary folder, and the host's own data folder holds the save file that the tests read
 * back.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

// One class: the controller's single instance is process-wide, so these tests must not run in parallel.
public sealed class DataControllerTests : IDisposable
{
    private readonly string resourceRoot = Path.Combine(Path.GetTempPath(), "larkmoor-res-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public DataControllerTests()
    {
        Directory.CreateDirectory(Path.Combine(resourceRoot, "Levels"));
        for (var level = 1; level <= 3; level++)
        {
            // The loaded record gets one star entry per level file, so three files give the three
            // zeros expected in lsStars.
            File.WriteAllText(Path.Combine(resourceRoot, "Levels", $"Level{level}.json"), "{}");
        }
        host = new HeadlessHost(new HeadlessOptions { Resources = new TextResources(resourceRoot), WriteLogFile = false });
    }

    private string DataPath => host.Runtime.Data.File(PlayerRecordStore.FileName);

    public void Dispose()
    {
        // The host was given this folder for its resources, so it is closed before the folder is
        // deleted.
        host.Dispose();
        Directory.Delete(resourceRoot, recursive: true);
    }

    [Fact]
    public void The_record_is_loaded_one_frame_after_creation()
    {
        var controller = CreateController();

        Assert.False(controller.IsLoaded);
        Assert.False(File.Exists(DataPath));
        Assert.Equal(DataPath, controller.dataPath);
        Assert.True(host.Runtime.Log.Contains(DataPath));

        host.Step();

        Assert.True(controller.IsLoaded);
        Assert.True(File.Exists(DataPath));
        Assert.Equal([0, 0, 0], controller.gameData.lsStars); // one per level file
        Assert.Same(controller, DataController.Instance);
    }

    [Fact]
    public void One_instance_survives_scene_loads_and_keeps_its_record()
    {
        host.Runtime.Scenes.Register("First", runtime => runtime.Create("Data").AddComponent<DataController>());
        host.Runtime.Scenes.Register("Second", runtime => runtime.Create("Data").AddComponent<DataController>());
        host.LoadScene("First");
        host.Step();
        var first = DataController.Instance!;
        var record = first.gameData;

        host.LoadScene("Second");
        // The step gives the second scene its frame to load in; the same record object afterwards
        // shows that the first instance did not load again.
        host.Step();

        Assert.Same(first, DataController.Instance);
        Assert.Same(record, first.gameData);
        Assert.Single(host.Runtime.FindObjectsOfType<DataController>());
    }

    [Fact]
    public void Quitting_saves_the_record()
    {
        var controller = CreateController();
        host.Step();
        // No SaveData call follows, so the 77 has to reach the file through Quit.
        controller.gameData.totalCoin = 77;

        host.Runtime.Quit();

        Assert.Equal(77, SaveBytes.ReadRecord(File.ReadAllBytes(DataPath)).totalCoin);
    }

    [Fact]
    public void Nothing_is_written_before_the_record_is_loaded()
    {
        var progress = SaveBytes.FromJson("{\"currentLevel\":30,\"totalCoin\":500,\"lsBoosters\":[1,1,1],\"lsBoolUnlockLevel\":[true,true,true]}");
        File.WriteAllBytes(DataPath, progress);
        var controller = CreateController();

        // Before the first step the controller has not read the file. A save here would put an
        // unloaded record over level 30 and 500 coins, so both the direct call and Quit must leave
        // the bytes alone.
        controller.SaveData();
        host.Runtime.Quit();

        Assert.Equal(progress, File.ReadAllBytes(DataPath));
    }

    [Fact]
    public void UpdateBooster_changes_the_stock_and_saves()
    {
        var controller = CreateController();
        host.Step();

        controller.UpdateBooster(0, 3);
        // 0 + 3 - 4 is kept as -1: the stock is not held at zero.
        controller.UpdateBooster(0, -4);

        Assert.Equal([-1, 0, 0], SaveBytes.ReadRecord(File.ReadAllBytes(DataPath)).lsBoosters);
    }

    [Fact]
    public void ConfigUser_becomes_reachable_when_it_starts()
    {
        var config = host.Runtime.Create("Config").AddComponent<ConfigUser>();
        config.userConfig = UserConfig.whale;

        host.Step();

        Assert.Same(config, ConfigUser.instance);
        Assert.Equal(UserConfig.whale, ConfigUser.instance!.userConfig);
    }

    private DataController CreateController() => host.Runtime.Create("DataController").AddComponent<DataController>();
}
