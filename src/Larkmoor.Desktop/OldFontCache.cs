using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop;

/// <summary>
/// Earlier versions built the font atlas at the first start and kept it in the data folder's "cache",
/// later in the cache home. The atlas now ships with the game, so those copies are removed, and the
/// folders they leave empty with them.
/// </summary>
internal static class OldFontCache
{
    private static readonly string[] Files = ["font_atlas.png", "font_atlas.bin", "font_atlas.bin.part"];

    public static void Remove(DataFolder data, Log log)
    {
        foreach (var folder in new[] { Path.Combine(data.Path, "cache"), data.CachePath }.Distinct())
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }
            try
            {
                foreach (var name in Files)
                {
                    File.Delete(Path.Combine(folder, name));
                }
                if (!Directory.EnumerateFileSystemEntries(folder).Any())
                {
                    Directory.Delete(folder);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Debug($"Could not remove the old font cache in {folder}: {e.Message}");
            }
        }
    }
}
