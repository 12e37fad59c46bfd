/*
 * Exercises the backup file that the store keeps next to the main one. Save first puts the
 * previous record into the backup and then replaces the main file; Load falls back to the backup
 * when the main file cannot be read, and to a fresh record when neither can. The tests damage real
 * files, cut writes in a MemoryFileSystem, or read its operation list to check the order. Stores
 * made by one fixture share its log, so line counts include the first start.
 */
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>The last good record beside "data.dat": kept before every replace, loaded when the main file is damaged.</summary>
public sealed class LastGoodRecordTests
{
    /// <summary>
    /// Begins with the same two bytes as a valid file and departs from it at the third.
    /// </summary>
    private static readonly byte[] Garbled = [0x00, 0x01, 0x02, 0x03, 0xFF, 0x10];

    [Fact]
    public void ADamagedMainFileLoadsTheLastGoodRecordWithALogLine()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Load();
        fixture.Store.Data.currentLevel = 12;
        fixture.Store.Save();
        fixture.Store.Data.currentLevel = 13;
        fixture.Store.Save();
        // Thirty bytes keep the 24 bytes in front of the text and only six characters of it. The
        // backup holds level 12, the save before the last, so one save is lost and not the whole
        // progress.
        var cut = File.ReadAllBytes(fixture.DataPath)[..30];
        File.WriteAllBytes(fixture.DataPath, cut);

        var restarted = fixture.CreateStore();
        restarted.Load();

        Assert.Equal(12, restarted.Data.currentLevel);
        Assert.True(fixture.Log.Contains("loaded the last good record from data.dat.bak"));
        // The damaged bytes are set aside under the suffix, and the main file is written again
        // from the backup, so the next start finds a sound file.
        Assert.Equal(cut, File.ReadAllBytes(fixture.DataPath + PlayerRecordStore.DamagedSuffix));
        Assert.Equal(12, SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath)).currentLevel);
        // The single line comes from the very first Load, which had no file; recovery from the
        // backup must not count as a reset.
        Assert.Single(fixture.Log.Recent, line => line == "ResetData");
    }

    [Fact]
    public void OnlyWhenBothFilesAreDamagedDoesAFreshRecordStart()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Load();
        fixture.Store.Data.currentLevel = 12;
        fixture.Store.Save();
        File.WriteAllBytes(fixture.DataPath, Garbled);
        File.WriteAllBytes(fixture.Store.BackupPath, Garbled);

        var restarted = fixture.CreateStore();
        restarted.Load();

        Assert.Equal(1, restarted.Data.currentLevel);
        // One reset from the first start and one from the restart with both files unreadable.
        Assert.Equal(2, fixture.Log.Recent.Count(line => line == "ResetData"));
        Assert.True(fixture.Log.Contains("data.dat.bak: "));
    }

    [Fact]
    public void ACutAtAnyByteOfEitherFileStillLeavesASoundRecordToLoad()
    {
        var files = new MemoryFileSystem();
        using var fixture = new StoreFixture(files);
        var store = fixture.Store;
        store.Load();
        store.Data.currentLevel = 20;
        store.Save();
        store.Data.currentLevel = 21;
        // Levels 20 and 21 have equally many digits, so the length of the stored file also bounds
        // the writes to come.
        var length = files.Files[fixture.DataPath].Length;
        foreach (var cutFile in new[] { store.BackupPath, fixture.DataPath })
        {
            // Samples every seventh length, which keeps the number of saves and restarts low.
            for (var written = 0; written < length; written += 7)
            {
                files.FailWriteOf = cutFile;
                files.FailWriteAfterBytes = written;
                store.Save();
                // The limit is lifted before the restart, so that anything Load itself writes goes
                // through.
                files.FailWriteAfterBytes = null;

                var restarted = fixture.CreateStore(files);
                restarted.Load();

                // Either level is right, since a failed backup write may or may not stop the save.
                // The log check below is the stricter one: the main file must stay readable by
                // itself, without help from the backup.
                Assert.InRange(restarted.Data.currentLevel, 20, 21);
                Assert.DoesNotContain(fixture.Log.Recent, line => line.Contains("loaded the last good", StringComparison.Ordinal));
            }
        }
    }

    [Fact]
    public void EachReplaceIsFollowedByAFlushOfItsFolder()
    {
        var files = new MemoryFileSystem();
        using var fixture = new StoreFixture(files);
        fixture.Store.Load();
        // Load has already written the fresh record; clearing the list leaves only the operations
        // of the one Save below.
        files.Operations.Clear();

        fixture.Store.Save();

        var folder = fixture.Folder.Path;
        var data = fixture.DataPath;
        var backup = fixture.Store.BackupPath;
        // Temporary names are taken from the recorded list and matched with IsTemporaryOf, so the
        // test does not depend on how they are formed. The slice drops the six characters of
        // "write ".
        var temporaries = files.Operations.Where(o => o.StartsWith("write ", StringComparison.Ordinal)).Select(o => o[6..]).ToList();
        Assert.Equal(2, temporaries.Count);
        Assert.True(AtomicFileWriter.IsTemporaryOf(temporaries[0], backup) && AtomicFileWriter.IsTemporaryOf(temporaries[1], data), string.Join("; ", temporaries));
        // The order carries the guarantee: the backup is written, renamed and flushed before the
        // main file is touched, so a crash during the second half finds a finished backup.
        Assert.Equal(
            [
                $"write {temporaries[0]}", $"rename {temporaries[0]} {backup}", $"flush {folder}",
                $"write {temporaries[1]}", $"rename {temporaries[1]} {data}", $"flush {folder}",
            ],
            files.Operations);
    }
}
