using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Media;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;
using Larkmoor.Engine.Web;

namespace Larkmoor.Engine;

/// <summary>What a host decides when it creates a runtime.</summary>
public sealed class RuntimeOptions
{
    public required DataFolder DataFolder { get; init; }

    public TextResources Resources { get; init; } = TextResources.Default();

    public IWallClock WallClock { get; init; } = new SystemWallClock();

    public int Seed { get; init; }

    public IAudioBackend? AudioBackend { get; init; }

    public bool EchoLogToConsole { get; init; }

    public bool WriteLogFile { get; init; } = true;

    /// <summary>The page opener; null records the pages instead of opening them.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>Where ffmpeg is; null looks along the PATH.</summary>
    public VideoSupport? Video { get; init; }

    /// <summary>Where levels made by the player or a designer live; the data folder's "levels" when null.</summary>
    public string? LevelsFolder { get; init; }

    /// <summary>Text settings for this run only (command-line flags): they win over the stored ones and are never saved.</summary>
    public IReadOnlyDictionary<string, string>? SettingOverrides { get; init; }
}
