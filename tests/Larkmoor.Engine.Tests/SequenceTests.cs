/*
 * Checks how sequences, written as iterators, and delayed calls advance with the frames of a
 * headless world. Each test starts them on a Probe, runs a number of frames or seconds, and reads
 * flags or a log that the iterator bodies set as they are resumed. What a body yields decides when
 * it goes on: a time, a frame, a condition, a nested iterator or another sequence. The object that
 * owns the probe also bounds their life, so destroying or hiding it ends what it started.
 */
using Larkmoor.Engine.Sequences;

namespace Larkmoor.Engine.Tests;

public class SequenceTests
{
    [Fact]
    public void ChainedWaitsKeepTheirOvershoot()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        // Stays at -1 if the chain does not finish, which fails the range check.
        double finishedAt = -1;
        IEnumerator<object?> Chain()
        {
            // 0.025 s is a frame and a half: without carrying the overshoot, 40 waits would take 80 frames.
            for (var i = 0; i < 40; i++)
            {
                yield return Wait.Seconds(0.025f);
            }
            finishedAt = world.Runtime.Clock.Time;
        }
        probe.StartSequence(Chain());
        // 40 waits of 0.025 s make 1 s, or 60 frames; one more frame leaves room for rounding. At
        // two frames a wait the chain would still be running.
        world.Host.RunFrames(61);
        Assert.InRange(finishedAt, 0.999, 1.0001);
    }

    [Fact]
    public void TimeScaleZeroHaltsGameWaitsButNotRealWaits()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var gameDone = false;
        var realDone = false;
        IEnumerator<object?> GameWait()
        {
            yield return Wait.Seconds(0.5f);
            gameDone = true;
        }
        IEnumerator<object?> RealWait()
        {
            yield return Wait.RealSeconds(0.5f);
            realDone = true;
        }
        probe.StartSequence(GameWait());
        probe.StartSequence(RealWait());
        // Both waits are already running when the scale drops to zero, so the real second that
        // follows counts for one of them and not for the other.
        world.Runtime.Clock.TimeScale = 0f;
        world.Host.RunSeconds(1);
        Assert.False(gameDone);
        Assert.True(realDone);
        world.Runtime.Clock.TimeScale = 1f;
        // Game time stood still until now, so the game wait still needs its full half second.
        world.Host.RunSeconds(0.5);
        Assert.True(gameDone);
    }

    [Fact]
    public void FramesConditionsAndNestedSequencesRunInOrder()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var log = new List<string>();
        var flag = false;
        IEnumerator<object?> Inner()
        {
            log.Add("inner");
            yield return Wait.Frame;
            log.Add("inner done");
        }
        IEnumerator<object?> Outer()
        {
            log.Add("start");
            yield return null;
            log.Add("frame");
            yield return Wait.Until(() => flag);
            log.Add("flag");
            // Yielding an iterator runs it as a nested sequence; Outer goes on once Inner has
            // ended.
            yield return Inner();
            log.Add("end");
        }
        probe.StartSequence(Outer());
        // StartSequence runs the body up to its first yield before it returns, so "start" is
        // logged without a step.
        Assert.Equal(["start"], log);
        world.Host.RunFrames(5);
        // The first yield costs a frame; after that the condition holds the sequence back for the
        // remaining frames.
        Assert.Equal(["start", "frame"], log);
        flag = true;
        world.Host.RunFrames(3);
        Assert.Equal(["start", "frame", "flag", "inner", "inner done", "end"], log);
    }

    [Fact]
    public void WaitingForAnotherSequence()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var order = new List<string>();
        IEnumerator<object?> Slow()
        {
            yield return Wait.Seconds(0.3f);
            order.Add("slow");
        }
        IEnumerator<object?> Waiter(Sequence other)
        {
            yield return other;
            order.Add("waiter");
        }
        // Started first because the waiter needs the handle to yield on.
        var slow = probe.StartSequence(Slow());
        probe.StartSequence(Waiter(slow));
        world.Host.RunSeconds(0.5);
        Assert.Equal(["slow", "waiter"], order);
    }

    /// <summary>
    /// The two cases differ in what follows Stop: with true the nested iterator ends at once, with
    /// false it yields again and has more code to run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASequenceMayStopItselfWhileItRuns(bool endsRightAfter)
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        Sequence? self = null;
        var steps = 0;
        IEnumerator<object?> Nested()
        {
            steps++;
            self!.Stop();
            if (!endsRightAfter)
            {
                yield return null;
                steps++;
            }
        }
        IEnumerator<object?> Outer()
        {
            // The first part of the body runs inside StartSequence, before self is assigned.
            // Giving up a frame here makes sure that Nested finds it set.
            yield return null;
            yield return Nested();
            steps++;
        }
        self = probe.StartSequence(Outer());
        world.Host.RunFrames(5);
        Assert.True(self.IsDone);
        // Only the increment before Stop may count; neither the rest of Nested nor the rest of
        // Outer is resumed.
        Assert.Equal(1, steps);
    }

    [Fact]
    public void SequencesAndDelayedCallsEndWithTheirOwner()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var ran = false;
        var called = false;
        IEnumerator<object?> Later()
        {
            yield return Wait.Seconds(0.5f);
            ran = true;
        }
        var sequence = probe.StartSequence(Later());
        probe.Invoke(() => called = true, 0.5f);
        world.Host.RunFrames(5);
        // Five frames are well short of the half second, so both the wait and the delayed call are
        // still pending when their owner goes. The second that follows runs past their due time.
        probe.GameObject.Destroy();
        world.Host.RunSeconds(1);
        Assert.True(sequence.IsDone);
        Assert.False(ran);
        Assert.False(called);
    }

    [Fact]
    public void HidingAnObjectStopsItsSequences()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var ran = false;
        IEnumerator<object?> Later()
        {
            yield return Wait.Seconds(0.2f);
            ran = true;
        }
        probe.StartSequence(Later());
        // The sequence has already reached its wait when the object is hidden, and the run then
        // goes well past the 0.2 s.
        probe.GameObject.SetActive(false);
        world.Host.RunSeconds(0.5);
        Assert.False(ran);
    }

    [Fact]
    public void DelayedCallRunsOnceAtItsTimeAndCanBeCancelled()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        var runs = 0;
        probe.Invoke(() => runs++, 0.5f);
        // Adds 100 instead of 1, so a cancelled call that ran anyway would stand out in the count.
        var cancelled = probe.Invoke(() => runs += 100, 0.5f);
        probe.CancelInvoke(cancelled);
        // At 60 frames a second, 29 frames are about 0.483 s, just short of the due time; the 30th
        // reaches 0.5 s.
        world.Host.RunFrames(29);
        Assert.Equal(0, runs);
        Assert.True(probe.IsInvoking);
        world.Host.RunFrames(1);
        Assert.Equal(1, runs);
        world.Host.RunSeconds(1);
        Assert.Equal(1, runs);
        Assert.False(probe.IsInvoking);
    }
}
