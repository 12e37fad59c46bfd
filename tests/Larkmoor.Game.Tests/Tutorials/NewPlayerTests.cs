/*
 * Launches the whole game with reset static data and checks that level 1 opens with its welcome
 * line and the tutorial flag set.
 */
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Tests.Presentation;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Tests.Tutorials;

public sealed class NewPlayerTests
{
    [Fact]
    public void A_new_player_starting_the_game_gets_level_ones_welcome_without_any_flag()
    {
        // This data is static and outlives a test, so it is reset here and again at the end.
        StaticData.Reset();
        using var launches = new Launches();
        using var host = launches.Launch();

        host.RunUntil(() => TutorialsController.Instance?.Current is { IsLineShown: true }, 30, "the first tutorial line");

        Assert.Equal(1, StaticData.LevelCurrent);
        Assert.IsType<TutorialsLevel1>(TutorialsController.Instance!.Current);
        Assert.Equal(TutorialsLevel1.Welcome, TutorialsController.Instance.Current!.Line);
        Assert.True(GamePlayController.Instance!.isInTutorial);
        StaticData.Reset();
    }
}
