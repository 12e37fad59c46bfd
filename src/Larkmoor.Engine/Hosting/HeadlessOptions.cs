using Larkmoor.Engine.Media;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;

namespace Larkmoor.Engine.Hosting;

public sealed class HeadlessOptions
{
    /// <summary>The data folder; a fresh temporary folder (deleted afterwards) when null.</summary>
    public string? DataFolder { get; init; }

    public TextResources? Resources { get; init; }

    /// <summary>The calendar; a manual clock at 2026-01-01 12:00 UTC when null.</summary>
    public IWallClock? WallClock { get; init; }

    public int Seed { get; init; }

    public bool EchoLog { get; init; }

    public bool WriteLogFile { get; init; } = true;

    /// <summary>Where ffmpeg is; null looks along the PATH.</summary>
    public VideoSupport? Video { get; init; }

    /// <summary>Levels made in the editor; the data folder's "levels" when null.</summary>
    public string? LevelsFolder { get; init; }

    /// <summary>Text settings for this run only; they win over the stored ones and are never saved.</summary>
    public IReadOnlyDictionary<string, string>? SettingOverrides { get; init; }
}
