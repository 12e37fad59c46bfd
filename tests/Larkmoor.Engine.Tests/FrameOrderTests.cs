/*
 * Pins down the order of work inside a frame for component updates, timed work and tweens, and
 * checks that the active flag stays right while objects are shown, hidden and moved. The order
 * tests create objects in a known sequence, trigger new work from the middle one, and compare a
 * log of labels and frame numbers with the expected one. The last test makes seeded random changes
 * and compares the engine's flag with one worked out from the parent chain. Small logging
 * components at the end supply the records.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Engine.Tests;

/// <summary>Within a frame, work that appears mid-pass runs in that pass only on a component or object the pass has not reached yet.</summary>
public class FrameOrderTests
{
    /// <summary>
    /// The switcher sits between early and late, so in frame 2 the pass has already left early
    /// behind but has yet to reach late and the child. Late and the child therefore start and
    /// update in frame 2, while early waits for frame 3.
    /// </summary>
    [Fact]
    public void ComponentsShownOrEnabledMidFrameUpdateThisFrameOnlyWhenTheyComeLater()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var early = world.Add<StepLogger>("early");
        var switcher = world.Add<Probe>("switcher");
        var late = world.Add<StepLogger>("late");
        var parent = world.Create("parent");
        var child = parent.CreateChild("child").AddComponent<StepLogger>();
        var startOnly = child.GameObject.AddComponent<StartOnlyLogger>();
        foreach (var logger in new[] { early, late, child })
        {
            logger.Log = log;
        }
        startOnly.Log = log;
        // Switched off before the first frame, so nothing is logged in frame 1 and the Start calls
        // are still to come.
        early.Enabled = false;
        late.Enabled = false;
        parent.SetActive(false);
        switcher.OnUpdate = () =>
        {
            switch (world.Runtime.Clock.FrameCount)
            {
                case 2:
                    early.Enabled = true;
                    late.Enabled = true;
                    parent.SetActive(true);
                    break;
                // The child is hidden before the pass reaches it, so it has no entry for frame 4.
                // In frame 5 it updates again without a second Start.
                case 4:
                    parent.SetActive(false);
                    break;
                case 5:
                    parent.SetActive(true);
                    break;
            }
        };
        world.Host.RunFrames(5);
        Assert.Equal(
        [
            "late Start 2", "late Update 2", "child Start 2", "child Update 2", "child StartOnly 2",
            "early Start 3", "early Update 3", "late Update 3", "child Update 3",
            "early Update 4", "late Update 4",
            "early Update 5", "late Update 5", "child Update 5",
        ], log);
    }

    /// <summary>
    /// The single step is frame 1, so the run covers frames 2 and 3. Updates come before timed
    /// work, which is why idle, though first in order, still gets its call in frame 2. When middle
    /// then runs, first has been passed and waits for frame 3, while last is still ahead and runs
    /// in frame 2. Sequences and delayed calls must give the same log.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimedWorkGainedWhileTimedWorkRunsWaitsOnAnEarlierComponent(bool asSequence)
    {
        using var world = new TestWorld();
        var log = new List<string>();
        var idle = world.Add<Probe>("idle");
        var first = world.Add<Probe>("first");
        var middle = world.Add<Probe>("middle");
        var last = world.Add<Probe>("last");
        world.Host.Step();
        void Write(string label) => log.Add($"{label} {world.Runtime.Clock.FrameCount}");
        // Gives the owner work that is due at its next turn, either as a sequence with one empty
        // yield or as a call with zero delay.
        void Soon(Component owner, string label)
        {
            if (asSequence)
            {
                owner.StartSequence(AfterAFrame(() => Write(label)));
            }
            else
            {
                owner.Invoke(() => Write(label), 0f);
            }
        }
        IEnumerator<object?> Middle()
        {
            yield return null;
            Write("middle");
            Soon(first, "first");
            Soon(last, "last");
            yield return null;
            Write("middle");
        }
        last.OnUpdate = () =>
        {
            if (world.Runtime.Clock.FrameCount == 2)
            {
                Soon(idle, "from update");
            }
        };
        middle.StartSequence(Middle());
        world.Host.RunFrames(2);
        Assert.Equal(["from update 2", "middle 2", "last 2", "first 3", "middle 3"], log);
    }

    [Fact]
    public void TweensStartedWhileTweensTickWaitOnAnEarlierOrNewObject()
    {
        using var world = new TestWorld();
        // TryAdd keeps the first frame in which a target ticks and ignores later ones.
        var firstTick = new Dictionary<string, long>();
        var first = world.Create("first");
        var middle = world.Create("middle");
        var last = world.Create("last");
        void Animate(GameObject target) =>
            target.ValueTo(() => 0f, _ => { }, 1f, 1f)
                .OnUpdate(() => firstTick.TryAdd(target.Name, world.Runtime.Clock.FrameCount));
        // Zero length makes this tween complete on its first tick, in frame 1, so the three new
        // tweens start in the middle of the tween pass. Only last still gets a tick in that pass.
        middle.ValueTo(() => 0f, _ => { }, 1f, 0f).OnComplete(() =>
        {
            Animate(first);
            Animate(last);
            Animate(world.Create("made"));
        });
        world.Host.RunFrames(2);
        Assert.Equal(new Dictionary<string, long> { ["last"] = 1, ["first"] = 2, ["made"] = 2 }, firstTick);
    }

    [Fact]
    public void ActiveInHierarchyFollowsEveryShowHideAndMoveEvenInsideTheHandlers()
    {
        using var world = new TestWorld();
        // The fixed seed repeats the same choices, so a mismatch at a given step can be
        // reproduced.
        var random = new Random(7);
        var objects = new List<GameObject>();
        var mismatches = new List<string>();
        void Check(string when)
        {
            // Works out the expected flag from scratch: an object is active if it is not destroyed
            // and it and its ancestors are all switched on. This also runs from inside OnEnable
            // and OnDisable, so the flag has to be right while a change is still under way.
            foreach (var obj in objects)
            {
                var walked = !obj.IsDestroyed;
                for (var t = obj.Transform; t is not null; t = t.Parent)
                {
                    walked &= t.GameObject.ActiveSelf;
                }
                if (obj.ActiveInHierarchy != walked)
                {
                    mismatches.Add($"{obj.Name} {when}");
                }
            }
        }
        for (var i = 0; i < 16; i++)
        {
            var obj = world.Create($"o{i}");
            obj.AddComponent<ActivityWatcher>().Heard = Check;
            objects.Add(obj);
        }
        for (var step = 0; step < 600; step++)
        {
            var obj = objects[random.Next(objects.Count)];
            var other = objects[random.Next(objects.Count)];
            // Toggling and re-parenting get two chances in six each. Destroying is allowed on one
            // step in twenty, at most 30 of the 600, so that enough objects survive. A choice
            // whose guard fails changes nothing, and the check still runs.
            switch (random.Next(6))
            {
                case 0 or 1:
                    obj.SetActive(!obj.ActiveSelf);
                    break;
                // Skips the move if other is obj itself or above it, since the parent chain would
                // become a loop and the walks up it would not end.
                case 2 or 3 when !IsAncestorOrSelf(obj, other):
                    other.Transform.SetParent(obj.Transform);
                    break;
                case 4:
                    obj.Transform.SetParent(null);
                    break;
                case 5 when step % 20 == 0:
                    obj.Destroy();
                    world.Host.Step();
                    break;
            }
            Check($"after step {step}");
        }
        Assert.Empty(mismatches);
        // These two checks show that the run really reached destroyed objects and objects hidden
        // only by a parent; without them an empty mismatch list could mean little.
        Assert.Contains(objects, o => o.IsDestroyed);
        Assert.Contains(objects, o => !o.IsDestroyed && o.ActiveSelf && !o.ActiveInHierarchy);
    }

    /// <summary>
    /// Walks up from candidate and returns true on meeting of, so it is of that is the ancestor or
    /// the same object.
    /// </summary>
    private static bool IsAncestorOrSelf(GameObject candidate, GameObject of)
    {
        for (var t = candidate.Transform; t is not null; t = t.Parent)
        {
            if (t == of.Transform)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The action runs when the sequence is resumed after its one yield, not when it is started.
    /// </summary>
    private static IEnumerator<object?> AfterAFrame(Action then)
    {
        yield return null;
        then();
    }
}

/// <summary>Writes "name step frame" to a shared log for each start and update.</summary>
internal sealed class StepLogger : Component
{
    public List<string>? Log { get; set; }

    protected override void Start() => Log?.Add($"{GameObject.Name} Start {Runtime.Clock.FrameCount}");

    protected internal override void Update() => Log?.Add($"{GameObject.Name} Update {Runtime.Clock.FrameCount}");
}

/// <summary>A component with a start step and no update.</summary>
internal sealed class StartOnlyLogger : Component
{
    public List<string>? Log { get; set; }

    protected override void Start() => Log?.Add($"{GameObject.Name} StartOnly {Runtime.Clock.FrameCount}");
}

/// <summary>Reports each show and hide of its object while the change is still being handed out.</summary>
internal sealed class ActivityWatcher : Component
{
    public Action<string>? Heard { get; set; }

    protected override void OnEnable() => Heard?.Invoke($"in OnEnable of {GameObject.Name}");

    protected override void OnDisable() => Heard?.Invoke($"in OnDisable of {GameObject.Name}");
}
