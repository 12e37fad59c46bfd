/*
 * Checks that a save which breaks off midway costs neither the old record nor the changes in
 * memory. The first test cuts the write at each possible length in a MemoryFileSystem and then
 * fails the rename; the second repeats a few lengths on the real disk. Each failed Save must
 * return false, leave the main file's bytes alone and leave no temporary file after a cut write.
 * The last test starts with such a leftover already in the folder.
 */
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

public class InterruptedSaveTests
{
    [Fact]
    public void A_save_interrupted_at_any_byte_leaves_the_old_record()
    {
        var files = new MemoryFileSystem();
        using var fixture = new StoreFixture(files);
        var store = fixture.Store;
        store.Load();
        store.Data.totalCoin = 100;
        store.Save();
        // Holding the array without a copy is enough: MemoryFileSystem puts a new array in the
        // dictionary on each write and does not alter a stored one.
        var oldFile = files.Files[fixture.DataPath];
        store.Data.totalCoin = 555;
        store.Data.dayOfDaily = "a longer text, so the new file is longer than the old one";
        // Builds the file the next Save should write, by the same steps: JSON, scrambling,
        // wrapping. Its length bounds the loop, since a limit equal to the length would let the
        // write succeed.
        var newLength = SingleStringRecord.Write(Utils.XOROperator(GameDataJson.Write(store.Data), "Qom")).Length;

        for (var written = 0; written < newLength; written++)
        {
            // FailWriteOf stays unset, so the limit also applies to the temporary file of the
            // backup, not just to that of the main file.
            files.FailWriteAfterBytes = written;

            Assert.False(store.Save());

            Assert.Equal(oldFile, files.Files[fixture.DataPath]);
            Assert.DoesNotContain(files.Files.Keys, path => AtomicFileWriter.IsTemporaryOf(path, fixture.DataPath));
        }
        files.FailWriteAfterBytes = null;
        files.FailReplace = true;
        Assert.False(store.Save());
        Assert.Equal(oldFile, files.Files[fixture.DataPath]);

        // The record in memory kept its changes; the next save that works writes them.
        files.FailReplace = false;
        Assert.True(store.Save());
        Assert.Equal(555, SaveBytes.ReadRecord(files.Files[fixture.DataPath]).totalCoin);
        // One log line per failed save: newLength cut writes plus the one failed rename. The save
        // that worked adds none.
        Assert.Equal(newLength + 1, fixture.Log.Recent.Count(line => line.StartsWith("SaveData: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(23)]
    [InlineData(200)]
    [InlineData(-1)] // all but the last byte
    public void On_disk_an_interrupted_save_leaves_data_dat_untouched(int written)
    {
        using var fixture = new StoreFixture();
        fixture.Store.Load();
        fixture.Store.Data.currentLevel = 6;
        fixture.Store.Save();
        var oldFile = File.ReadAllBytes(fixture.DataPath);
        // Levels 6 and 7 both take one digit, so the new file is as long as the old one and
        // newLength - 1 cuts off just the last byte.
        var newLength = oldFile.Length;
        var failing = fixture.CreateStore(new FailingDiskFileSystem(written >= 0 ? written : newLength - 1));
        failing.Load();
        failing.Data.currentLevel = 7;

        Assert.False(failing.Save());

        Assert.Equal(oldFile, File.ReadAllBytes(fixture.DataPath));
        Assert.DoesNotContain(Directory.GetFiles(fixture.Folder.Path), path => AtomicFileWriter.IsTemporaryOf(path, fixture.DataPath));
        var reloaded = fixture.CreateStore();
        reloaded.Load();
        Assert.Equal(6, reloaded.Data.currentLevel);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_removed_by_the_next_save()
    {
        using var fixture = new StoreFixture();
        fixture.Store.Load();
        fixture.Store.Data.currentLevel = 4;
        fixture.Store.Save();
        var leftover = AtomicFileWriter.TemporaryPath(fixture.DataPath);
        File.WriteAllBytes(leftover, [0x00, 0x01, 0x00]);

        // Load is the one store call between planting the leftover and checking for it, so
        // starting up must already clear it.
        var restarted = fixture.CreateStore();
        restarted.Load();

        Assert.Equal(4, restarted.Data.currentLevel);
        Assert.False(File.Exists(leftover));
    }
}
