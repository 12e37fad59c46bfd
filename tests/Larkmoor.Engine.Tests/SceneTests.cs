/*
 * Exercises the scene runtime from outside: component lifecycle, deferred destruction, positions
 * under a parent, scene loading, single instances, templates and seeded random numbers. Tests that
 * need objects build a TestWorld, attach components, advance frames through the host, then read
 * the recorded calls or look objects up by name. Adding a component runs Awake at once, while
 * Start, Update and the removal of destroyed objects wait for a step, so the place of each Step
 * call is part of what is tested. The random number tests work on the service directly, without a
 * world.
 */
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void LifecycleRunsInOrderAndAddedComponentsStartNextFrame()
    {
        using var world = new TestWorld();
        var probe = world.Add<Probe>();
        Assert.Equal(["Awake"], probe.Calls);
        world.Host.Step();
        Assert.Equal(["Awake", "Start", "Update"], probe.Calls);
        Probe? late = null;
        // The ??= makes the callback add the second probe on its first run only, since Update runs
        // again in the third step. Added in mid-frame, the new probe has had Awake when that step
        // ends, but gets Start and Update one step later.
        probe.OnUpdate = () => late ??= world.Add<Probe>("late");
        world.Host.Step();
        Assert.Equal(["Awake"], late!.Calls);
        world.Host.Step();
        Assert.Equal(["Awake", "Start", "Update"], late.Calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var world = new TestWorld();
        var parent = world.Add<Probe>("parent");
        var child = parent.GameObject.CreateChild("child").AddComponent<Probe>();
        world.Host.Step();
        var seenDuringFrame = false;
        parent.OnUpdate = () =>
        {
            // A second run would request destruction again and overwrite seenDuringFrame with a
            // later lookup.
            if (parent.GameObject.DestroyRequested)
            {
                return;
            }
            parent.GameObject.Destroy();
            // The lookup comes after Destroy but inside the same frame, so the child must still be
            // found here and be gone once the step returns.
            seenDuringFrame = world.Runtime.Find("child") is not null;
        };
        world.Host.Step();
        Assert.True(seenDuringFrame);
        Assert.Null(world.Runtime.Find("child"));
        // Destruction was requested for the parent alone; the child must go with it and get its
        // own callback.
        Assert.Equal("OnDestroy", child.Calls[^1]);
        Assert.True(parent.GameObject.IsDestroyed);
        world.Host.Step();
        // Searches from OnDestroy onwards. If OnDestroy were missing, IndexOf would give -1, Skip
        // would drop nothing, and the Update of the first step would still fail the test.
        Assert.DoesNotContain("Update", parent.Calls.Skip(parent.Calls.IndexOf("OnDestroy")));
    }

    [Fact]
    public void WorldPositionFollowsTheParent()
    {
        using var world = new TestWorld();
        var parent = world.Create("parent");
        parent.Transform.LocalPosition = new(2f, 1f);
        parent.Transform.LocalScale = new(2f, 2f);
        var child = parent.CreateChild("child", new(1f, 0f));
        // The child's offset is scaled and then moved by the parent: (2 + 2 * 1, 1 + 2 * 0) = (4,
        // 1).
        Assert.Equal(new System.Numerics.Vector2(4f, 1f), child.Transform.Position);
        child.Transform.Position = new(0f, 0f);
        // Setting the world position runs the sum backwards: ((0 - 2) / 2, (0 - 1) / 2) = (-1,
        // -0.5).
        Assert.Equal(new System.Numerics.Vector2(-1f, -0.5f), child.Transform.LocalPosition);
    }

    [Fact]
    public void LoadingASceneReplacesAllButPersistentObjects()
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("A", r => r.Create("from A"));
        world.Runtime.Scenes.Register("B", r => r.Create("from B"));
        world.Host.LoadScene("A");
        // Created after A has loaded, so loading B would remove it if it were not marked to be
        // kept.
        var keeper = world.Create("keeper");
        world.Runtime.KeepAcrossScenes(keeper);
        world.Host.LoadScene("B");
        Assert.Null(world.Runtime.Find("from A"));
        Assert.NotNull(world.Runtime.Find("from B"));
        Assert.NotNull(world.Runtime.Find("keeper"));
        Assert.Equal("B", world.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void AsyncLoadSwitchesOnlyOnceActivationIsAllowed()
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("Next", r => r.Create("next"));
        var load = world.Runtime.Scenes.LoadSceneAsync("Next");
        load.AllowSceneActivation = false;
        world.Host.RunFrames(10);
        // With activation held back, progress stops at 0.9 however many frames pass, and the
        // scene's build action has not run.
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.Null(world.Runtime.Find("next"));
        load.AllowSceneActivation = true;
        world.Host.Step();
        Assert.True(load.IsDone);
        Assert.NotNull(world.Runtime.Find("next"));
    }

    [Fact]
    public void UnknownSceneIsLoggedNotThrown()
    {
        using var world = new TestWorld();
        // An exception from this call or from the step would fail the test; the log has to mention
        // the name that was asked for.
        world.Runtime.Scenes.LoadScene("Nowhere");
        world.Host.Step();
        Assert.True(world.Runtime.Log.Contains("Nowhere"));
    }

    /// <summary>
    /// Passing itself as the type argument gives this test a closed generic type of its own.
    /// </summary>
    private sealed class OnlyOne : SingleInstance<OnlyOne>
    {
    }

    [Fact]
    public void ASecondSingleInstanceDestroysItself()
    {
        using var world = new TestWorld();
        var first = world.Add<OnlyOne>("first");
        var second = world.Add<OnlyOne>("second");
        // The second instance is removed by the end of a step, like other destroyed objects, so
        // the check has to wait for one.
        world.Host.Step();
        Assert.Same(first, OnlyOne.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.True(first.GameObject.Persistent);
    }

    [Fact]
    public void QuitRunsTheQuitStepBeforeDestroying()
    {
        // No using here, because Dispose is the action under test and the calls are read after it.
        var world = new TestWorld();
        var probe = world.Add<Probe>();
        world.Host.Step();
        world.Dispose();
        Assert.Equal(["Quit", "OnDestroy"], probe.Calls.Where(c => c is "Quit" or "OnDestroy"));
    }

    [Fact]
    public void TemplatesBuildTheirTreeAtThePosition()
    {
        using var world = new TestWorld();
        var template = new Template("Car", root => root.CreateChild("Wheel"));
        var parent = world.Create("board");
        var car = world.Runtime.Instantiate(template, new(3f, 4f), parent.Transform);
        Assert.Equal(parent, car.Parent);
        // The position passed to Instantiate is read as local to the given parent.
        Assert.Equal(new System.Numerics.Vector2(3f, 4f), car.Transform.LocalPosition);
        Assert.NotNull(car.FindDescendant("Wheel"));
    }

    [Fact]
    public void ASameSeedGivesTheSameNumbers()
    {
        var a = new Randomness.RandomService(42);
        var b = new Randomness.RandomService(42);
        var c = new Randomness.RandomService(43);
        // ToArray draws the numbers once. Left lazy, the query would draw fresh ones each time it
        // was enumerated, and seqA would differ between the two assertions.
        var seqA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var seqB = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        var seqC = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray();
        Assert.Equal(seqA, seqB);
        Assert.NotEqual(seqA, seqC);
    }

    [Fact]
    public void RangesRespectTheirBounds()
    {
        var random = new Randomness.RandomService(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => random.Range(2, 5)).ToHashSet();
        // The upper bound of the integer range is exclusive, so 2 to 5 gives 2, 3 and 4; 5000
        // draws are plenty for each to turn up. Equal bounds, checked below, return that bound.
        Assert.Equal([2, 3, 4], ints.Order());
        Assert.All(Enumerable.Range(0, 5000).Select(_ => random.Range(1f, 1.5f)), f => Assert.InRange(f, 1f, 1.5f));
        Assert.Equal(3, random.Range(3, 3));
    }
}

public class DestroyChainTests
{
    /// <summary>
    /// Requests the next object's destruction from inside its own OnDestroy, so the work grows
    /// while objects are already being removed.
    /// </summary>
    private sealed class Chain : Component
    {
        public GameObject? Next { get; set; }

        public List<string> Log { get; set; } = [];

        protected override void OnDestroy()
        {
            Log.Add(GameObject.Name);
            Next?.Destroy();
        }
    }

    [Fact]
    public void ObjectsDestroyedWhileOthersGoAreGoneByTheSameFrameEnd()
    {
        using var world = new TestWorld();
        var log = new List<string>();
        // Built from the end of the chain because each link needs its successor. Creation order is
        // therefore the reverse of the expected log, so the log can't pass by following creation
        // order.
        var third = world.Create("third");
        third.AddComponent<Chain>().Log = log;
        var second = world.Create("second");
        var secondChain = second.AddComponent<Chain>();
        secondChain.Log = log;
        secondChain.Next = third;
        var first = world.Create("first");
        var firstChain = first.AddComponent<Chain>();
        firstChain.Log = log;
        firstChain.Next = second;
        world.Host.Step();

        first.Destroy();
        // A single step has to clear the whole chain, including the two objects whose destruction
        // is requested during the removal.
        world.Host.Step();

        Assert.Equal(["first", "second", "third"], log);
        Assert.True(first.IsDestroyed && second.IsDestroyed && third.IsDestroyed);
        Assert.Null(world.Runtime.Find("third"));
    }
}
