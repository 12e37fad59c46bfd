/*
 * Drives the editor's check step through an editor session that has a bot, then reads the result
 * from the turn's message and from the check job held by the GenMap singleton. A level that can
 * work is played to the end. One with a fault is refused with its reason, and no job is made. The
 * second class asks the soundness rules directly about the shipped levels, without a session.
 */
namespace Larkmoor.Game.Tests.Editor;

public sealed class EditorCheckTests
{
    [Fact]
    public void CheckPlaysTheLevelOnFiveSeedsAndSaysHowItWent()
    {
        using var run = new EditorRun(withBot: true);
        // Two reds wait in the middle column; a red launched from below makes the line.
        run.Do("width 5 height 5 moves 3 win 0 build pick 1001 tap 2,1 tap 2,2");

        Assert.True(run.DoOne("check"));

        // One launch completes the line, so 3 moves less 1 leaves the average of 2.0.
        Assert.Equal("Check: won 5 of 5, 2.0 moves left on average", run.Last.Message);
        var job = Larkmoor.Game.Editor.GenMap.Instance!.CheckJob!;
        Assert.Equal((5, 5), (job.Games, job.Finished));
        Assert.Equal(1f, Larkmoor.Game.Editor.GenMap.Instance.checkBar!.FillAmount);
    }

    /// <summary>
    /// Apart from its fault each level is small and simple, so the reason names that fault. For the
    /// target case, a 5 by 5 grid less its edge ring is 3 by 3, hence the limit of 9.
    /// </summary>
    [Theory]
    [InlineData("width 5 height 5 moves 0 win 0 build pick 1001 tap 2,2", "numberOfMove: must be at least 1, is 0")]
    [InlineData("width 5 height 5 moves 4 win 5 target 10 build pick 1001 tap 2,2", "numberTarget: must be from 0 to 9, the cells inside the edge ring, is 10")]
    [InlineData("width 5 height 5 moves 4 win 5 build pick 1001 tap 2,2", "a grass level needs a target")]
    [InlineData("width 7 height 7 moves 4 win 0 build pick 1001 tap 3,3 pick 2000 tap 2,3 tap 4,3 tap 3,2 tap 3,4",
        "the car at (3, 3) is walled in on every side and can never leave or be matched")]
    [InlineData("width 5 height 5 moves 4 win 1 build pick 1001 tap 2,2", "an ambulance level needs an ambulance")]
    public void CheckRefusesALevelThatCannotWorkBeforeItPlaysIt(string steps, string reason)
    {
        using var run = new EditorRun(withBot: true);
        run.Do(steps);

        Assert.False(run.DoOne("check"));

        Assert.Equal("Refused: " + reason, run.Last.Message);
        Assert.Null(Larkmoor.Game.Editor.GenMap.Instance!.CheckJob);
    }
}

public sealed class EditorCheckOfShippedLevelsTests
{
    [Theory]
    [MemberData(nameof(Levels.ShippedLevels.Numbers), MemberType = typeof(Levels.ShippedLevels))]
    public void NoShippedLevelIsRefusedByTheCheck(int number)
    {
        var map = Levels.ShippedLevels.Load(number);
        // FirstProblem answers with a reason or null, so a failure here prints what is wrong with
        // the level.
        Assert.Null(Larkmoor.Game.Editor.LevelSoundness.FirstProblem(map));
    }
}
