/*
 * Plants symbolic links inside a temporary data folder that lead to a file or folder outside it,
 * then saves, backs up, restores or creates a file over them. Each test then checks that the
 * outside bytes are unchanged or that nothing from outside was loaded. xUnit builds the class anew
 * for every test case, so each gets its own store, data folder and outside folder, with the store
 * loaded before the test body runs.
 */
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Backups;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>A link placed in the data folder never turns a save, a backup or a restore towards a file outside it.</summary>
public sealed class RedirectedWriteTests : IDisposable
{
    private static readonly byte[] Precious = "a file outside the data folder"u8.ToArray();

    private readonly StoreFixture fixture = new();
    private readonly string outside = Path.Combine(Path.GetTempPath(), "larkmoor-outside-" + Guid.NewGuid().ToString("N"));

    public RedirectedWriteTests()
    {
        Directory.CreateDirectory(outside);
        File.WriteAllBytes(Target, Precious);
        fixture.Store.Load();
    }

    private string Target => Path.Combine(outside, "precious");

    public void Dispose()
    {
        // Deleting the data folder recursively removes the links themselves and not what they lead
        // to, so the outside folder needs its own delete.
        fixture.Dispose();
        Directory.Delete(outside, recursive: true);
    }

    private ProgressBackups Backups() => new(fixture.Store, fixture.Folder, fixture.Clock, new Log(null, false));

    /// <summary>
    /// The last name is the temporary name of the very backup made below: the fixture clock stands
    /// at 10:00 UTC and local time is two hours ahead, which gives 12-00-00. A change to the
    /// fixture's start time or offset must be made here too, or the link no longer lies in the
    /// backup's way.
    /// </summary>
    [Theory]
    [InlineData("data.dat.tmp")]
    [InlineData("data.dat.bak.tmp")]
    [InlineData("backups/data-2025-03-15_12-00-00.dat.tmp")]
    public void ALinkAtATemporaryNameIsNeverWrittenThrough(string name)
    {
        var link = Path.Combine(fixture.Folder.Path, name);
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, Target);
        fixture.Store.Data.totalCoin = 77;

        Assert.True(fixture.Store.Save());
        // The second save starts with the file of the first one already in place.
        Assert.True(fixture.Store.Save());
        Assert.True(Backups().BackUp().Succeeded);

        Assert.Equal(Precious, File.ReadAllBytes(Target));
        Assert.Equal(77, SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).totalCoin);
    }

    [Fact]
    public void ANewFileIsNeverMadeThroughALinkThatIsAlreadyThere()
    {
        var link = Path.Combine(fixture.Folder.Path, "made-new");
        File.CreateSymbolicLink(link, Target);

        Assert.ThrowsAny<IOException>(() => PhysicalFileSystem.Instance.WriteNew(link, "written"u8));

        Assert.Equal(Precious, File.ReadAllBytes(Target));
    }

    [Fact]
    public void RestoreReadsOnlyRegularFilesInsideTheBackupsFolder()
    {
        fixture.Store.Data.totalCoin = 900;
        // The outside file becomes a sound record with 900 coins while the store holds 5, so a
        // restore that followed the link would show up as 900 in the last assertion.
        var record = fixture.Store.Encode();
        fixture.Store.Data.totalCoin = 5;
        fixture.Store.Save();
        File.WriteAllBytes(Target, record);
        var backups = Backups();
        Directory.CreateDirectory(backups.Folder);
        File.CreateSymbolicLink(Path.Combine(backups.Folder, "data-2025-03-01_10-00-00.dat"), Target);

        Assert.Empty(backups.List());
        Assert.False(backups.Restore("data-2025-03-01_10-00-00.dat").Succeeded);
        Assert.Equal(5, fixture.Store.Data.totalCoin);
    }

    [Fact]
    public void ABackupsFolderThatIsALinkIsNeitherWrittenNorRead()
    {
        var elsewhere = Path.Combine(outside, "backups");
        Directory.CreateDirectory(elsewhere);
        File.WriteAllBytes(Path.Combine(elsewhere, "data-2025-03-01_10-00-00.dat"), fixture.Store.Encode());
        var backups = Backups();
        Directory.CreateSymbolicLink(backups.Folder, elsewhere);

        Assert.False(backups.BackUp().Succeeded);
        Assert.Empty(backups.List());
        Assert.False(backups.Restore("data-2025-03-01_10-00-00.dat").Succeeded);
        // The one file put there above must still be alone; a backup written through the folder
        // link would be a second.
        Assert.Single(Directory.GetFiles(elsewhere));
    }
}
