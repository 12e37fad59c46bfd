using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.Tests.Presentation;

/// <summary>A data folder that outlives single hosts, so a test can close the game and launch it again.</summary>
internal sealed class Launches : IDisposable
{
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "larkmoor-launch-" + Guid.NewGuid().ToString("N"));

    /// <summary>A host on the shared data folder, booted: after this the first scene has been built.</summary>
    public HeadlessHost Launch()
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = DataFolder, WriteLogFile = false });
        GameApp.Boot(host.Runtime);
        host.Step();
        return host;
    }

    public void Dispose()
    {
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
