/*
 * Replays the winning line stored with each level source and checks that it still wins with the
 * moves left that it states. The second test damages a copy of one source to show that a wrong
 * line is reported with its level and reason.
 */
using Larkmoor.LevelGen;
using Larkmoor.LevelGen.Proof;

namespace Larkmoor.Game.Tests.Levels;

public sealed class ProvenLinesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-lines-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the test that edits a source creates the folder, so it may not exist.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_stored_line_wins_in_the_real_game_with_the_moves_left_it_states()
    {
        var lines = ProvenLine.ReplayAll(LevelFiles.Sources(ShippedLevels.Repo.Sources), Environment.ProcessorCount);

        // Checked first, so that missing lines cannot pass as an empty list of faults.
        Assert.Equal(ShippedLevels.Count, lines.Count);
        Assert.Empty(lines.Where(l => !l.Holds).Select(l => l.Fault));
    }

    [Theory]
    [InlineData("left: 6", "left: 5", "level 1: the line on seed 1 wins with 6 moves left, not 5")]
    [InlineData("launches: 4,6 0,3 0,4 0,2", "launches: 4,6 0,3 0,2", "level 1: the line on seed 1 is not won (after 3 of 3 launches)")]
    [InlineData("launches: 4,6 0,3 0,4 0,2", "launches: 4,6 0,3 0,4 0,2 0,1", "level 1: the line on seed 1 is won after 4 of its 5 launches")]
    public void A_line_that_no_longer_wins_as_stated_fails_with_its_level(string stored, string changed, string fault)
    {
        var source = File.ReadAllText(LevelFiles.Sources(ShippedLevels.Repo.Sources)[0].Path);
        // Without a match the replacement would change nothing, and the unchanged line would still
        // win.
        Assert.Contains(stored, source);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "level01.txt");
        File.WriteAllText(path, source.Replace(stored, changed, StringComparison.Ordinal));

        var line = ProvenLine.ReplayAll([(1, path)], 1).Single();

        Assert.False(line.Holds);
        Assert.Equal(fault, line.Fault);
    }
}
