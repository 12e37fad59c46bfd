/*
 * Sets up a headless host in a temporary folder of its own and helps tests write, read and start
 * the ads data. The constructor writes the settings resource and creates the host, but no
 * controller. A test may then call WriteAdsData or SetPlayerLevel, and Start builds the controller
 * and runs one frame. The JSON helpers build the settings and collection texts by hand, so the
 * tests can lay down exact file contents. Dispose removes the whole folder.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Ads;

/// <summary>
/// A host with its own "AdsSettings" resource and data folder, so a test can lay down
/// "ads_data.dat" before the ads controller starts. <see cref="Start"/> builds the controller.
/// </summary>
internal sealed class AdsScene : IDisposable
{
    /// <summary>
    /// A fresh name per scene keeps tests from reading each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "larkmoor-ads-" + Guid.NewGuid().ToString("N"));

    public AdsScene(params (string name, int quota, int cooldown)[] settings)
    {
        var resources = Path.Combine(root, "Resources");
        Directory.CreateDirectory(resources);
        File.WriteAllText(Path.Combine(resources, "AdsSettings.json"), SettingsJson(settings));
        // A fixed UTC start makes time stamps repeatable; Now stays the same until a test advances
        // this clock.
        Clock = new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = Path.Combine(root, "data"),
            Resources = new TextResources(resources),
            WallClock = Clock,
            WriteLogFile = false,
        });
    }

    public HeadlessHost Host { get; }

    public ManualWallClock Clock { get; }

    /// <summary>
    /// Null until Start has run, so tests must not read it earlier.
    /// </summary>
    public AdsController Controller { get; private set; } = null!;

    public string DataPath => Host.Runtime.Data.File(AdsDataFile.FileName);

    public double Now => Utils.ConvertToUnixTime(Clock.UtcNow);

    public static string SettingsJson(params (string name, int quota, int cooldown)[] settings) =>
        "{\"adsSettings\":[" + string.Join(",", settings.Select(s =>
            $"{{\"adsName\":\"{s.name}\",\"adsQuota\":{s.quota},\"fail\":2,\"adsCooldown\":{s.cooldown}}}")) + "]}";

    /// <summary>
    /// Wraps the JSON in the record envelope the controller expects. Call it before Start, or the
    /// controller will already have loaded its records.
    /// </summary>
    public void WriteAdsData(params (string name, int count, double stamp)[] records) =>
        File.WriteAllBytes(DataPath, SingleStringRecord.Write(CollectionJson(records)));

    public static string CollectionJson(params (string name, int count, double stamp)[] records) =>
        "{\"adsCollection\":[" + string.Join(",", records.Select(r =>
            $"{{\"adsName\":\"{r.name}\",\"adsCount\":{r.count},\"adsTimeStamp\":{r.stamp}}}")) + "]}";

    /// <summary>The placement records in the file, as (name, count, stamp).</summary>
    public (string name, int count, double stamp)[] StoredRecords()
    {
        // The reader's own error text is passed to the assert, so a broken file shows its reason
        // in the test result.
        Assert.True(SingleStringRecord.TryRead(File.ReadAllBytes(DataPath), out var text, out var error), error);
        Assert.True(AdsJson.TryReadCollection(text, out var collection, out error), error);
        return [.. collection.adsCollection.Select(r => (r.adsName, r.adsCount, r.adsTimeStamp))];
    }

    /// <summary>The player record with this level as the frontier, loaded.</summary>
    public void SetPlayerLevel(int level)
    {
        // Instance is shared, so a second call only changes the level. The step lets a newly added
        // component start before its data is used.
        if (DataController.Instance is null)
        {
            Host.Runtime.Create("DataController").AddComponent<DataController>();
            Host.Step();
        }
        DataController.Instance!.gameData.currentLevel = level;
    }

    /// <summary>Builds the controller with the given sources as children and runs its start.</summary>
    public AdsController Start(params Action<GameObject>[] sources)
    {
        var obj = Host.Runtime.Create("AdsController");
        Controller = obj.AddComponent<AdsController>();
        // The children are added before the frame below, so they are in place when the
        // controller's start runs.
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i](obj.CreateChild("Source" + i));
        }
        Host.Step();
        return Controller;
    }

    public FakeAdSource[] StartWithFakes(int count)
    {
        var fakes = new FakeAdSource[count];
        // Start calls each lambda right away, so the array is full on return. Every lambda has its
        // own i, which puts fake 0 on the first child, fake 1 on the second and so on.
        Start([.. Enumerable.Range(0, count).Select(i => (Action<GameObject>)(o => fakes[i] = o.AddComponent<FakeAdSource>()))]);
        return fakes;
    }

    /// <summary>
    /// Counts whole-line matches, not lines that merely contain the text.
    /// </summary>
    public int LogCount(string line) => Host.Runtime.Log.Recent.Count(l => l == line);

    public void Dispose()
    {
        // The host goes first, so that it is done with its files before the folder is deleted.
        Host.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
