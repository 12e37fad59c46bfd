namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>A data folder for the launches of one test and the campaign service they talk to; both go at the end.</summary>
public abstract class InHouseTest : IDisposable
{
    internal string Folder { get; } = InHouseHost.NewFolder();

    internal CampaignService Service { get; } = new();

    internal InHouseHost Launch(Engine.Media.VideoSupport? video = null) =>
        new InHouseHost(Folder, Service.ListUrl, Service.StatusUrl, video).RunStartUp();

    public void Dispose()
    {
        Service.Dispose();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
