using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>"ads_inhouse_data.dat": the stored campaign list as JSON in the single-string record envelope, not scrambled.</summary>
public static class InHouseCacheFile
{
    public const string FileName = "ads_inhouse_data.dat";

    public static bool TryRead(string path, out AdsCampaignCollection collection, out string error)
    {
        collection = new AdsCampaignCollection();
        if (!SingleStringRecord.TryReadFile(path, out var text, out error) || !InHouseJson.TryRead(text, out collection, out error))
        {
            error = $"{path}: {error}";
            return false;
        }
        return true;
    }

    /// <summary>Replaces the file atomically; throws the file system's IOException or UnauthorizedAccessException.</summary>
    public static void Write(string path, AdsCampaignCollection collection) =>
        AtomicFileWriter.Write(path, SingleStringRecord.Write(InHouseJson.Write(collection)));
}
