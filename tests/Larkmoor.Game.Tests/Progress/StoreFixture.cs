using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>A store over a fresh temporary folder, a hand-set clock and a quiet log.</summary>
internal sealed class StoreFixture : IDisposable
{
    public const int LevelCount = 160;

    // 10:00 UTC on 15 March 2025; the local clock runs two hours ahead.
    public static readonly DateTime Start = new(2025, 3, 15, 10, 0, 0, DateTimeKind.Utc);

    public StoreFixture(IFileSystem? files = null)
    {
        Folder = new DataFolder(Path.Combine(Path.GetTempPath(), "larkmoor-save-" + Guid.NewGuid().ToString("N")));
        Files = files;
        Store = CreateStore(files);
    }

    public DataFolder Folder { get; }

    public IFileSystem? Files { get; }

    public ManualWallClock Clock { get; } = new(Start, TimeSpan.FromHours(2));

    public Log Log { get; } = new(filePath: null, echoToConsole: false);

    public PlayerRecordStore Store { get; }

    public string DataPath => Store.DataPath;

    /// <summary>A second store on the same folder and clock, as after a restart.</summary>
    public PlayerRecordStore CreateStore(IFileSystem? files = null) =>
        new(Folder, Clock, Log, () => LevelCount, files);

    public void Dispose()
    {
        if (Directory.Exists(Folder.Path))
        {
            Directory.Delete(Folder.Path, recursive: true);
        }
    }
}
