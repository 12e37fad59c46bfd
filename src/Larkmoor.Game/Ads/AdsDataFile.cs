using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Ads;

/// <summary>"ads_data.dat": the placement states as JSON in the single-string record envelope, not scrambled.</summary>
public static class AdsDataFile
{
    public const string FileName = "ads_data.dat";

    public static bool TryRead(string path, out AdsDataCollection collection, out string error)
    {
        collection = new AdsDataCollection();
        if (!SingleStringRecord.TryReadFile(path, out var text, out error) || !AdsJson.TryReadCollection(text, out collection, out error))
        {
            error = $"{path}: {error}";
            return false;
        }
        return true;
    }

    /// <summary>Replaces the file atomically; throws the file system's IOException or UnauthorizedAccessException.</summary>
    public static void Write(string path, AdsDataCollection collection) =>
        AtomicFileWriter.Write(path, SingleStringRecord.Write(AdsJson.Write(collection)));
}
