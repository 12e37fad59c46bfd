/*
 * Runs tweens in a small test world and checks positions, scales and callbacks after a known
 * number of frames. Most tests create an object, start a tween on it, let the host run frames and
 * compare the result with a value worked out by hand. A host frame lasts 1/60 second, so 60 frames
 * make one second and every expected value follows from that. The easing and Catmull-Rom tests
 * call the maths directly and need no world.
 */
using System.Numerics;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The move covers 10 units in 1 second, so frame 15 gives 10 * 15 / 60 = 2.5. The 90-frame row
    /// runs past the end and checks that the value stays at the target.
    /// </summary>
    [Theory]
    [InlineData(15, 2.5f)]
    [InlineData(30, 5f)]
    [InlineData(45, 7.5f)]
    [InlineData(60, 10f)]
    [InlineData(90, 10f)]
    public void LinearMoveHasExactValueAtEachFrame(int frames, float expectedX)
    {
        using var world = new TestWorld();
        var obj = world.Create();
        obj.LocalMoveTo(new Vector2(10f, 0f), 1f).SetEase(Ease.Linear);
        world.Host.RunFrames(frames);
        Assert.Equal(expectedX, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void ValueDoesNotDependOnFrameRate()
    {
        using var a = new TestWorld();
        using var b = new TestWorld();
        var slow = a.Create();
        var fast = b.Create();
        slow.LocalMoveTo(new Vector2(3f, 4f), 0.8f).SetEase(Ease.InOutQuad);
        fast.LocalMoveTo(new Vector2(3f, 4f), 0.8f).SetEase(Ease.InOutQuad);
        // Both loops add up to 0.5 of the 0.8 seconds, 10 * 0.05 and 50 * 0.01, so both tweens
        // stop at progress 0.625. Stopping partway matters: at the end both would sit on the
        // target whatever the steps did.
        for (var i = 0; i < 10; i++)
        {
            a.Runtime.Frame(0.05f);
        }
        for (var i = 0; i < 50; i++)
        {
            b.Runtime.Frame(0.01f);
        }
        Assert.Equal(slow.Transform.LocalPosition.X, fast.Transform.LocalPosition.X, 4);
        Assert.Equal(slow.Transform.LocalPosition.Y, fast.Transform.LocalPosition.Y, 4);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Values come from the enum itself, so a newly added ease is tested without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    [Fact]
    public void BackCurvesOvershoot()
    {
        var peak = 0f;
        var dip = 1f;
        // The ends are left out because they are exactly 0 and 1. The samples between must pass 1
        // by about a tenth for OutBack and drop about a tenth below 0 for InBack.
        for (var i = 1; i < 100; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 100f));
            dip = MathF.Min(dip, Easing.Evaluate(Ease.InBack, i / 100f));
        }
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.InRange(dip, -0.11f, -0.09f);
    }

    [Fact]
    public void SpeedBasedDurationIsDistanceOverSpeed()
    {
        using var world = new TestWorld();
        var obj = world.Create();
        var done = false;
        // With SetSpeedBased the second argument is a speed: 8 units at 8 units per second take 1
        // second. Completion is therefore due on frame 60, and not on frame 59.
        obj.LocalMoveTo(new Vector2(0f, -8f), 8f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => done = true);
        world.Host.RunFrames(59);
        Assert.False(done);
        Assert.Equal(-8f * 59f / 60f, obj.Transform.LocalPosition.Y, 3);
        world.Host.Step();
        Assert.True(done);
        Assert.Equal(-8f, obj.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void DelayPostponesStartAndFromValueIsTakenAtStart()
    {
        using var world = new TestWorld();
        var obj = world.Create();
        obj.LocalMoveTo(new Vector2(10f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        world.Host.RunFrames(15);
        obj.Transform.LocalPosition = new Vector2(6f, 0f);
        // The first 15 frames use up the rest of the 0.5 second delay and the next 30 run half the
        // tween. Starting from 6, that gives 6 + (10 - 6) * 0.5 = 8; a start value taken at
        // creation would give 5.
        world.Host.RunFrames(15 + 30);
        Assert.Equal(8f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TimeScaleZeroHaltsGameTweensButNotRealTimeTweens()
    {
        using var world = new TestWorld();
        var game = world.Create("game");
        var real = world.Create("real");
        game.LocalMoveTo(new Vector2(1f, 0f), 1f).SetEase(Ease.Linear);
        real.LocalMoveTo(new Vector2(1f, 0f), 1f).SetEase(Ease.Linear).SetUpdate(realTime: true);
        // Set before any frame runs, so the game tween gets no time at all, while the real-time
        // one advances 30 / 60 = 0.5.
        world.Runtime.Clock.TimeScale = 0f;
        world.Host.RunFrames(30);
        Assert.Equal(0f, game.Transform.LocalPosition.X, 5);
        Assert.Equal(0.5f, real.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void TweensEndWithTheirObject()
    {
        using var world = new TestWorld();
        var obj = world.Create();
        var completed = false;
        var tween = obj.LocalMoveTo(new Vector2(10f, 0f), 1f).OnComplete(() => completed = true);
        world.Host.RunFrames(10);
        obj.Destroy();
        // Together with the first 10 frames this is longer than the 1 second tween, so a tween
        // that outlived its object would have completed by now.
        world.Host.RunFrames(60);
        Assert.True(tween.IsKilled);
        Assert.False(completed);
    }

    [Fact]
    public void YoyoLoopsReturnToTheStart()
    {
        using var world = new TestWorld();
        var obj = world.Create();
        obj.ScaleTo(2f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        world.Host.RunFrames(30);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 4);
        // The second loop plays backwards from 2 to 1, and the finished tween must also leave the
        // object's list.
        world.Host.RunFrames(30);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 4);
        Assert.Equal(0, obj.Tweens.Count);
    }

    [Fact]
    public void LinearPathReportsEachWaypointInOrder()
    {
        using var world = new TestWorld();
        var obj = world.Create();
        var reached = new List<int>();
        // From the origin the three legs are 1 unit each, so 3 seconds means one unit per second:
        // frame 30 is halfway along the first leg and frame 180 is the end. Indexes count the
        // given points, not the start position.
        obj.PathTo([new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)], 3f)
            .OnWaypointChange(reached.Add)
            .SetEase(Ease.Linear);
        world.Host.RunFrames(30);
        Assert.Equal(new Vector2(0.5f, 0f), obj.Transform.LocalPosition);
        world.Host.RunFrames(150);
        Assert.Equal([0, 1, 2], reached);
        Assert.Equal(new Vector2(0f, 1f), obj.Transform.LocalPosition);
    }

    [Fact]
    public void CatmullRomPathPassesThroughItsWaypoints()
    {
        var p0 = new Vector2(0f, 0f);
        var p1 = new Vector2(1f, 2f);
        var p2 = new Vector2(3f, 2f);
        var p3 = new Vector2(4f, 0f);
        // The curve runs from p1 at 0 to p2 at 1; p0 and p3 only shape it.
        Assert.Equal(p1, Tweens.PathTween.CatmullRom(p0, p1, p2, p3, 0f));
        Assert.Equal(p2, Tweens.PathTween.CatmullRom(p0, p1, p2, p3, 1f));
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEnd()
    {
        using var world = new TestWorld();
        var obj = world.Create();
        var completed = 0;
        var tween = obj.LocalMoveTo(new Vector2(4f, 0f), 1f).OnComplete(() => completed++);
        world.Host.RunFrames(5);
        tween.Kill(complete: true);
        // Further frames show that the killed tween neither moves the object again nor repeats its
        // callback.
        world.Host.RunFrames(5);
        Assert.Equal(4f, obj.Transform.LocalPosition.X);
        Assert.Equal(1, completed);
    }
}
