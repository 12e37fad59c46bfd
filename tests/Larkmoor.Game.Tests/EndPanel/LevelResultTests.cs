/*
 * Checks what the end of a level writes to the player record and the log: stars, frontier level,
 * energy and the count of attempts before a first win. The frontier is record.currentLevel, and a
 * result on it is treated differently from one on an older level. The last two tests cover the
 * panel itself, its guard against recording twice and the timing of the stars.
 */
using Larkmoor.Game.Play;
using Larkmoor.Game.Tests.Play;

namespace Larkmoor.Game.Tests.EndPanel;

public sealed class LevelResultTests
{
    private const int Level = 5;

    [Theory]
    // Frontier level: the frontier rises and the earned star is stored.
    [InlineData(Level, 0, Level + 1, 1)]
    // Stars are never lowered by a weaker win.
    [InlineData(Level, 3, Level + 1, 3)]
    // An old level leaves the frontier where it is.
    [InlineData(9, 0, 9, 1)]
    public void AWinStoresTheBestStarsAndRaisesOnlyTheFrontierLevel(int frontier, int storedStars, int frontierAfter, int starsAfter)
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), Level);
        var record = play.Record();
        record.currentLevel = frontier;
        // Stars are stored by level number minus one, so level 5 is the fifth entry, at index 4.
        record.lsStars = [0, 0, 0, 0, storedStars, 0];
        record.life = 5;

        play.Win();

        Assert.Equal(1, ScoreController.Instance!.totalStars);
        Assert.Equal(frontierAfter, record.currentLevel);
        Assert.Equal(starsAfter, record.lsStars[Level - 1]);
        // One energy back per win, above the gauge's five until the map caps it.
        Assert.Equal(6, record.life);
    }

    [Fact]
    public void LosingTheFrontierLevelCountsAnAttemptThatTheFirstWinReportsAndResets()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), Level);
        var record = play.Record();
        record.currentLevel = Level;

        play.LoseByGivingUp();
        Assert.Equal(1, record.countOfFirstWin);
        // A loss leaves the frontier at 5, so the retry below still counts as a first win.
        Assert.Equal(Level, record.currentLevel);

        play.RetryFromLosePanel();
        play.Win();

        // Attempts (the loss and this win), moves used in the winning play, final score.
        Assert.Equal(1, play.LogCount("name=fw2_5&value=firstwinv2&iapType=0&numstr=2_1_130&"));
        Assert.Equal(0, record.countOfFirstWin);
        Assert.Equal(Level + 1, record.currentLevel);
    }

    [Fact]
    public void AnOldLevelsLossCountsNothingAndItsWinIsCarriedIntoTheNextFirstWin()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), Level);
        var record = play.Record();
        // With the frontier at 9, level 5 is an old level.
        record.currentLevel = 9;

        play.LoseByGivingUp();
        Assert.Equal(0, record.countOfFirstWin);
        play.RetryFromLosePanel();
        play.Win();

        // The loss added nothing and the win added 1. That 1 stays in the record, as no first win
        // was reported to reset it.
        Assert.Equal(1, record.countOfFirstWin);
        Assert.Equal(0, play.LogCount("firstwinv2"));
        Assert.Equal(1, play.LogCount("Tracking win 5:"));
        Assert.Equal(1, play.LogCount("Tracking lose 5:"));
        Assert.Equal(1, play.LogCount("Analytics SetUserProperty level=5"));
    }

    [Fact]
    public void TheResultIsRecordedOncePerLevelAndTheMusicComesBackOnTheWayHome()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), Level);
        var record = play.Record();
        record.life = 2;
        play.Win();
        var panel = play.Game.WinPanel;

        // Winning has already set the panel up once, so this second call must not pay out again:
        // energy goes from 2 to 3, not 4.
        panel.SetUp();

        Assert.Equal(3, record.life);
        Assert.True(panel.isRestartSound);
        var music = Larkmoor.Game.Presentation.SoundController.Instance!.musicSource!;
        // The music is silent while the panel is up, and BackToMenu brings its volume back to 1.
        Assert.Equal(0f, music.Volume);
        play.Game.BackToMenu();
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void ThreeEarnedStarsFlyIntoTheirSlotsOneByOneBeforeTheNextButtonShows()
    {
        // Four moves left make the bonus that earns every star.
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(moves: 5), Level);
        var record = play.Record();
        // The launch is made directly because Win would wait until the next button shows, and the
        // flight of the stars would be over.
        play.Launch(EndPanelSteps.Freeing.X, EndPanelSteps.Freeing.Y);
        var panel = play.Game.WinPanel;
        // ShownStars is null until the stars are put on show, which marks the start of the timing.
        play.Host.RunUntil(() => panel.ShownStars is not null, 30);
        var started = play.Now;
        var slots = panel.starFieldOff!.starProcess;

        play.Host.RunUntil(() => panel.btnNextLevel!.ActiveSelf, 5);

        // The whole flight must take 1.5 seconds, give or take 0.05.
        Assert.InRange(play.Now - started, 1.5 - 0.05, 1.5 + 0.05);
        // The empty slots stay hidden, yet each star must end less than one unit from its slot's
        // position.
        Assert.All(slots, slot => Assert.False(slot.ActiveSelf));
        Assert.All(panel.ShownStars!.starProcess.Zip(slots),
            pair => Assert.True(System.Numerics.Vector2.Distance(pair.First.Transform.Position, pair.Second.Transform.Position) < 1f));
        var starSounds = play.Host.Runtime.Audio.Played.Select(p => p.Clip).Where(c => c.StartsWith("FX_Star", StringComparison.Ordinal));
        // The list is compared in order, so a sound that is missing, repeated or early fails the
        // test.
        Assert.Equal(["FX_Star_1", "FX_Star_2", "FX_Star_3"], starSounds);
        Assert.Equal(3, record.lsStars[Level - 1]);
    }
}
