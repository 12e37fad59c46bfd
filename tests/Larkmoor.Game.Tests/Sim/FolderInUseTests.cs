/*
 * Holds the lock on a data folder as a running game would, runs a writing verb against it, then
 * releases the lock and runs the same line again. The second run proves that the lock alone caused
 * the refusal.
 */
using Larkmoor.Engine.Storage;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary>The verbs that write a data folder keep off one that a running game holds, and take it when it is free.</summary>
public sealed class FolderInUseTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-inuse-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// {0} becomes the folder's path before the line is split on spaces, so the path itself must
    /// hold none.
    /// </summary>
    public static TheoryData<string> Verbs => new()
    {
        "save set --data-dir {0} currentLevel=3",
        "main --data-dir {0} --do back",
        "play --level 1 --data-dir {0} --launch 0,3",
        "editor --data-dir {0} --do build",
    };

    [Theory]
    [MemberData(nameof(Verbs))]
    public void A_verb_on_a_folder_a_game_holds_says_so_in_one_line_and_exits_1_without_touching_it(string line)
    {
        // Taking the lock also creates the folder, which the listing below needs. The lock lasts
        // to the end of this block.
        using (var game = DataFolderLock.TryTake(new DataFolder(folder)))
        {
            Assert.NotNull(game);
            // Listed after the lock is taken, so anything the lock itself puts there is in both
            // listings. Names are compared, not contents.
            var before = Directory.GetFileSystemEntries(folder);
            var error = new StringWriter();

            var exit = SimCli.Run(SimCli.BuildRoot(), string.Format(line, folder).Split(' '), new StringWriter(), error);

            Assert.Equal(1, exit);
            Assert.Equal($"larkmoor-sim: the data folder {folder} is in use by a running game", error.ToString().TrimEnd());
            Assert.Equal(before, Directory.GetFileSystemEntries(folder));
        }
        Assert.Equal(0, SimCli.Run(SimCli.BuildRoot(), string.Format(line, folder).Split(' '), new StringWriter(), new StringWriter()));
    }
}
