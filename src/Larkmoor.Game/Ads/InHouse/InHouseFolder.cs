using System.Globalization;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>
/// The "inhouse" folder holds only the creatives of the campaign list in force: the first
/// <see cref="MaxCount"/> plain names of the list, at most <see cref="MaxBytes"/> in all. Anything
/// else found there (creatives of earlier lists, part files of a killed download) is deleted. Every
/// method touches the disk, so the controller runs them off the frame loop.
/// </summary>
public sealed class InHouseFolder(string path)
{
    public const int DefaultMaxCount = 40;
    public const long DefaultMaxBytes = 100L * 1024 * 1024;

    public string Path { get; } = path;

    public int MaxCount { get; set; } = DefaultMaxCount;

    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>The names the folder may hold for a list: its plain names in list order, each once, the first <see cref="MaxCount"/>.</summary>
    public IReadOnlyList<string> Kept(AdsCampaignCollection list) =>
        [.. Named(list).Take(MaxCount)];

    /// <summary>How many distinct plain names the list holds, kept or not.</summary>
    public static int Listed(AdsCampaignCollection list) => Named(list).Count();

    /// <summary>
    /// Deletes every file that is not one of <paramref name="kept"/>, part files included, then, walking
    /// <paramref name="kept"/> in order, those past <see cref="MaxBytes"/>; the lines say what went and what could not.
    /// </summary>
    public IReadOnlyList<string> Tidy(IReadOnlyList<string> kept)
    {
        var lines = new List<string>();
        if (!Directory.Exists(Path))
        {
            return lines;
        }
        var keep = new HashSet<string>(kept, StringComparer.Ordinal);
        var deleted = 0;
        long freed = 0;
        try
        {
            foreach (var file in new DirectoryInfo(Path).EnumerateFiles())
            {
                var size = Size(file);
                if (!keep.Contains(file.Name) && Delete(file, lines))
                {
                    deleted++;
                    freed += size;
                }
            }
            long total = 0;
            foreach (var name in kept)
            {
                var file = new FileInfo(System.IO.Path.Combine(Path, name));
                var size = Size(file);
                total += size;
                if (total > MaxBytes && Delete(file, lines))
                {
                    total -= size;
                    deleted++;
                    freed += size;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lines.Add("In-house ads: could not tidy the creatives folder: " + e.Message);
        }
        if (deleted > 0)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"In-house ads: deleted {deleted} files no longer in force ({freed / 1024.0 / 1024.0:0.0} MB)"));
        }
        return lines;
    }

    /// <summary>Bytes a download of <paramref name="name"/> may still take: the cap less what the other kept creatives hold.</summary>
    public long Room(IReadOnlyList<string> kept, string name)
    {
        long used = 0;
        foreach (var other in kept)
        {
            if (other != name)
            {
                used += Size(new FileInfo(System.IO.Path.Combine(Path, other)));
            }
        }
        return MaxBytes - used;
    }

    // A missing file, or a link to nothing, takes no room.
    private static long Size(FileInfo file)
    {
        try
        {
            return file.Exists ? file.Length : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private static IEnumerable<string> Named(AdsCampaignCollection list) =>
        (list.result ?? [])
            .SelectMany(campaign => campaign.arrImages ?? [])
            .Select(element => element.name)
            .Where(CreativeName.IsPlain)
            .Distinct(StringComparer.Ordinal);

    // A link is deleted itself, never what it points at.
    private static bool Delete(FileInfo file, List<string> lines)
    {
        try
        {
            file.Delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lines.Add($"In-house ads: could not delete {file.Name}: {e.Message}");
            return false;
        }
    }
}
