/*
 * Launches a car, pauses the runtime while it is still on the road, keeps the host running and
 * checks that nothing moved, then resumes and lets the turn finish.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Leaving the window mid-turn: the level stands still and falls silent, and goes on where it stood on return.</summary>
public sealed class FocusPauseTests
{
    [Fact]
    public void A_paused_level_keeps_its_clock_cars_and_sound_still_and_plays_on_from_there_when_the_player_returns()
    {
        var level = new TestLevel(7, 6, 3).Add(1, 2, TestLevel.Wall).Car(4, 4, CarType.CarBlue, CarDirection.Left).Add(3, 4, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var music = SoundController.Instance!.musicSource!;
        Assert.True(music.IsPlaying);
        play.Launch(6, 2);
        var runtime = play.Host.Runtime;
        play.Host.RunUntil(() => runtime.FindObjectsOfType<CarController>().Count == 2, 5, "the car drives in");
        play.Host.RunFrames(3);
        // The parked car stands in row 4 and the launched one drives along row 2, so the differing
        // height picks out the mover.
        var driving = runtime.FindObjectsOfType<CarController>().Single(c => c.Transform.Position.Y != play.CarAt(4, 4)!.Transform.Position.Y).Transform;
        var (x, clock, frames) = (driving.Position.X, runtime.Clock.Time, runtime.Clock.FrameCount);

        runtime.SetPaused(true);
        play.Host.RunSeconds(5);

        // Compared without tolerance: five seconds of host time must not add even one frame to the
        // clock.
        Assert.Equal((x, clock, frames), (driving.Position.X, runtime.Clock.Time, runtime.Clock.FrameCount));
        Assert.False(music.IsPlaying);

        runtime.SetPaused(false);
        Assert.True(music.IsPlaying);
        play.Host.RunUntil(() => play.IsReady, 60, "the turn ends");
        // The wall at (1, 2) stops the car here.
        Assert.NotNull(play.CarAt(2, 2));
    }
}
