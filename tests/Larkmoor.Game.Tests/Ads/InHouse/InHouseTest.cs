namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>A data folder for the launches of one test and the campaign service they talk to; both go at the end.</summary>
public abstract class InHouseTest : IDisposable
{
    internal string Folder { get; } = InHouseHost.NewFolder();

    internal CampaignService Service { get; } = new();

    /// <param name="folderCaps">Caps of the creatives' folder in place of the game's, set before the start-up runs.</param>
    internal InHouseHost Launch(Engine.Media.VideoSupport? video = null, (int Count, long Bytes)? folderCaps = null)
    {
        var game = new InHouseHost(Folder, Service.ListUrl, Service.StatusUrl, video);
        if (folderCaps is var (count, bytes))
        {
            game.Source.Creatives.MaxCount = count;
            game.Source.Creatives.MaxBytes = bytes;
        }
        return game.RunStartUp();
    }

    public void Dispose()
    {
        Service.Dispose();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
