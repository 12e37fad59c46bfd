/*
 * Runs the splash scene headless at 60 frames per second and checks the loading bar, the moment
 * the scene changes and which scene follows. StartedSplash stores a first-play value in the data
 * folder, launches, sets a level and takes one step, so the frames a test then runs are counted
 * from the start of the sequence. The relaunch tests call Launch directly, without that step, and
 * run slightly past the switch at 2.2 s. StaticData is static and outlives a test instance, so the
 * constructor and Dispose both reset it.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Shop;

namespace Larkmoor.Game.Tests.Presentation;

public sealed class SplashTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private const int LevelBeforeSplash = 7;
    private readonly Launches launches = new();

    public SplashTests() => StaticData.Reset();

    public void Dispose()
    {
        launches.Dispose();
        StaticData.Reset();
    }

    /// <summary>
    /// The expected width is 794 * (seconds - 0.25) / 2, held between 0 and 794: at 1.25 s half of
    /// the fill has passed, so 397; at 1.75 s three quarters, so 595.5; from 2.25 s the bar stays
    /// full.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.0)]
    [InlineData(0.25, 0.0)]
    [InlineData(1.25, 397.0)]
    [InlineData(1.75, 595.5)]
    [InlineData(2.25, 794.0)]
    [InlineData(2.4, 794.0)]
    public void The_bar_fills_linearly_after_a_quarter_second_and_grows_to_the_right(double seconds, double width)
    {
        using var host = StartedSplash(storedFirstPlayGame: 1);
        // The scene leaves at 2.2 s, before the fill ends; holding the switch back shows the full bar.
        host.Find<Splash>()!.StopAllSequences();
        var bar = host.Get(SplashScene.LoadingBarName).Transform;
        var height = bar.Size.Y;
        // The position is the bar's centre, so the left edge lies half a width to its left. To
        // grow only to the right, the centre has to move by half of the gain: 198.5 for a width of
        // 397.
        var leftEdge = bar.LocalPosition.X - bar.Size.X / 2f;

        host.RunFrames((int)Math.Round(seconds * FramesPerSecond));

        Assert.Equal(width, bar.Size.X, 3);
        Assert.Equal(height, bar.Size.Y);
        Assert.Equal(leftEdge, bar.LocalPosition.X - bar.Size.X / 2f, 3);
    }

    [Fact]
    public void The_scene_leaves_with_the_bar_almost_full()
    {
        using var host = StartedSplash(storedFirstPlayGame: 1);
        var bar = host.Get(SplashScene.LoadingBarName).Transform;

        // 132 frames bring the fill 1.95 s into its 2 s, so the width is 794 * 0.975 = 774.15 when
        // the scene changes.
        host.RunFrames((int)(2.2 * FramesPerSecond));

        Assert.Equal(794.0 * 1.95 / 2.0, bar.Size.X, 2);
        Assert.Equal(SceneNames.Main, host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_bar_fills_on_game_time()
    {
        using var host = StartedSplash(storedFirstPlayGame: 1);
        // Three seconds of frames would pass the 2.2 s mark, but with a time scale of 0 neither
        // the fill nor the scene change may advance.
        host.Runtime.Clock.TimeScale = 0f;

        host.RunSeconds(3);

        Assert.Equal(0f, host.Get(SplashScene.LoadingBarName).Transform.Size.X);
        Assert.Equal(SceneNames.Splash, host.Runtime.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData(null, SceneNames.GamePlay)]
    [InlineData(0, SceneNames.GamePlay)]
    [InlineData(1, SceneNames.Main)]
    [InlineData(3, SceneNames.Main)]
    public void After_2_2_seconds_the_purchases_may_start_and_the_next_scene_opens(int? storedFirstPlayGame, string next)
    {
        using var host = StartedSplash(storedFirstPlayGame);
        var processor = host.Find<IAPSilentProcesser>()!;

        // 131 frames end one short of the switch; the single step below is frame 132, which pins
        // the change to the exact frame.
        host.RunFrames((int)(2.2 * FramesPerSecond) - 1);

        Assert.Equal(SceneNames.Splash, host.Runtime.Scenes.ActiveScene);
        Assert.False(processor.canProcessIAP);

        host.Step();

        Assert.Equal(next, host.Runtime.Scenes.ActiveScene);
        Assert.True(processor.canProcessIAP);
        var firstLaunch = next == SceneNames.GamePlay;
        Assert.Equal(firstLaunch ? 1 : LevelBeforeSplash, StaticData.LevelCurrent);
        // A missing value or 0 becomes 1, while a stored 3 stays 3.
        Assert.Equal(storedFirstPlayGame is null or 0 ? 1 : storedFirstPlayGame.Value, host.Runtime.Settings.GetInt(Splash.FirstPlayGameKey));
    }

    [Fact]
    public void A_first_launch_closed_during_the_splash_goes_to_level_1_next_time()
    {
        using (var closedEarly = StartedSplash(storedFirstPlayGame: null))
        {
            // Closing at 2.0 s comes before the switch at 2.2 s, so this launch must not yet count
            // as the first one played.
            closedEarly.RunSeconds(2.0);
            Assert.Equal(SceneNames.Splash, closedEarly.Runtime.Scenes.ActiveScene);
        }
        StaticData.LevelCurrent = LevelBeforeSplash;

        using var relaunched = launches.Launch();
        Assert.Equal(SceneNames.Splash, relaunched.Runtime.Scenes.ActiveScene);
        relaunched.RunSeconds(2.3);

        Assert.Equal(SceneNames.GamePlay, relaunched.Runtime.Scenes.ActiveScene);
        Assert.Equal(1, StaticData.LevelCurrent);
        Assert.Equal(1, relaunched.Runtime.Settings.GetInt(Splash.FirstPlayGameKey));
    }

    [Fact]
    public void The_launch_after_a_first_one_opens_the_main_scene()
    {
        using (var first = launches.Launch())
        {
            first.RunSeconds(2.3);
            Assert.Equal(SceneNames.GamePlay, first.Runtime.Scenes.ActiveScene);
        }

        using var second = launches.Launch();
        second.RunSeconds(2.3);

        Assert.Equal(SceneNames.Main, second.Runtime.Scenes.ActiveScene);
    }

    /// <summary>A launch whose splash sequence has just started, on a data folder holding <paramref name="storedFirstPlayGame"/>.</summary>
    private HeadlessHost StartedSplash(int? storedFirstPlayGame)
    {
        if (storedFirstPlayGame is { } stored)
        {
            // This short-lived host writes the setting into the shared folder and is disposed at
            // the end of the block, before the launch under test opens the same folder.
            using var setUp = new HeadlessHost(new HeadlessOptions { DataFolder = launches.DataFolder, WriteLogFile = false });
            setUp.Runtime.Settings.SetInt(Splash.FirstPlayGameKey, stored);
        }
        var host = launches.Launch();
        // The level the player had open before: it belongs to this launch's runtime.
        StaticData.LevelCurrent = LevelBeforeSplash;
        host.Step();
        return host;
    }
}
