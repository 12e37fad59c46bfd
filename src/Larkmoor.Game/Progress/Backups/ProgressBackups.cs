using System.Globalization;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;

namespace Larkmoor.Game.Progress.Backups;

/// <summary>
/// Copies of the player record in the "backups" folder of the data folder. A copy is read back
/// exactly as the save is read, and only one that reads cleanly replaces the current record,
/// after the current record has itself been copied. Only regular files inside a real folder count:
/// a link, of a copy or of the folder itself, could point anywhere, so it is neither read nor written.
/// </summary>
public sealed class ProgressBackups
{
    public const string FolderName = "backups";
    public const string Prefix = "data-";
    public const string Extension = ".dat";
    private const string StampFormat = "yyyy-MM-dd_HH-mm-ss";

    private readonly PlayerRecordStore store;
    private readonly IWallClock clock;
    private readonly Log log;
    private readonly IFileSystem files;

    public ProgressBackups(PlayerRecordStore store, DataFolder folder, IWallClock clock, Log log, IFileSystem? files = null)
    {
        this.store = store;
        this.clock = clock;
        this.log = log;
        this.files = files ?? PhysicalFileSystem.Instance;
        Folder = Path.Combine(folder.Path, FolderName);
    }

    public string Folder { get; }

    /// <summary>Writes a copy of the current record named by the local date and time; the path, or why it failed.</summary>
    public BackupOutcome BackUp()
    {
        if (IsLink(Folder))
        {
            log.Error("Backup: " + FolderIsALink);
            return new BackupOutcome(false, "", FolderIsALink);
        }
        try
        {
            Directory.CreateDirectory(Folder);
            var path = FreePath(clock.LocalNow.ToString(StampFormat, CultureInfo.InvariantCulture));
            AtomicFileWriter.Write(path, store.Encode(), files);
            log.Debug("Backup: " + path);
            return new BackupOutcome(true, path, "");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("Backup: " + exception.Message);
            return new BackupOutcome(false, "", exception.Message);
        }
    }

    /// <summary>The backups' file names, newest first.</summary>
    public IReadOnlyList<string> List()
    {
        if (!Directory.Exists(Folder) || IsLink(Folder))
        {
            return [];
        }
        return [.. Directory.EnumerateFiles(Folder, Prefix + "*" + Extension)
            .Where(path => !IsLink(path))
            .Select(Path.GetFileName)
            .OfType<string>()
            .OrderDescending(StringComparer.Ordinal)];
    }

    private const string FolderIsALink = "the backups folder is a link; nothing is written through it";

    private static bool IsLink(string path)
    {
        try
        {
            FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
            return info.LinkTarget is not null || (info.Exists && info.Attributes.HasFlag(FileAttributes.ReparsePoint));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Replaces the current record by the named backup when it reads cleanly. The name must be one of
    /// <see cref="List"/>; nothing outside the backups folder is ever read.
    /// </summary>
    public RestoreOutcome Restore(string name)
    {
        if (!List().Contains(name, StringComparer.Ordinal))
        {
            return RestoreOutcome.Refused("There is no backup called " + name + ".");
        }
        if (!store.TryReadFile(Path.Combine(Folder, name), out var record, out var error))
        {
            log.Error("Restore " + name + ": " + error);
            return RestoreOutcome.Refused("This backup is damaged and was not restored. Your progress is unchanged.");
        }
        var safety = BackUp();
        if (!safety.Succeeded)
        {
            return RestoreOutcome.Refused("Your current progress could not be backed up first, so nothing was restored.");
        }
        if (!store.Replace(record))
        {
            return RestoreOutcome.Refused("The restored progress could not be saved.");
        }
        log.Debug("Restore: " + name);
        return new RestoreOutcome(true, safety.Path, "");
    }

    // Two backups in one second keep both.
    private string FreePath(string stamp)
    {
        var path = Path.Combine(Folder, Prefix + stamp + Extension);
        for (var n = 2; files.Exists(path); n++)
        {
            path = Path.Combine(Folder, Prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + Extension);
        }
        return path;
    }
}

/// <summary>A backup written (where to) or not (why).</summary>
public sealed record BackupOutcome(bool Succeeded, string Path, string Error);

/// <summary>A restore done (with the backup of the progress it replaced) or refused (with the player's message).</summary>
public sealed record RestoreOutcome(bool Succeeded, string SafetyBackup, string Message)
{
    public static RestoreOutcome Refused(string message) => new(false, "", message);
}
