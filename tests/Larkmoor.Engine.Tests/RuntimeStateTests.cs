/*
 * Checks that static access points such as Keeper.Instance follow the current runtime, so several
 * games can live in one process. Creating or stepping a world makes it current, and disposing one
 * hands over to the world before it. State set while no runtime exists goes to the next one
 * started.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tests;

public sealed class RuntimeStateTests
{
    [Fact]
    public void Each_runtime_has_its_own_single_and_scene_instances_and_the_one_run_last_is_reached()
    {
        using var a = new TestWorld();
        var singleA = a.Add<Keeper>();
        var sceneA = a.Add<Controller>();
        using var b = new TestWorld();
        var singleB = b.Add<Keeper>();
        var sceneB = b.Add<Controller>();

        Assert.False(singleB.IsDestroyed);
        Assert.Same(singleB, Keeper.Instance);
        Assert.Same(sceneB, Controller.Instance);

        // Stepping a makes it current again, so the same static properties now return its
        // instances and not those of b, the newer world.
        a.Host.Step();
        Assert.Same(singleA, Keeper.Instance);
        Assert.Same(sceneA, Controller.Instance);

        b.Host.Step();
        Assert.Same(singleB, Keeper.Instance);
    }

    [Fact]
    public void Disposing_a_runtime_hands_back_to_the_one_before_and_leaves_nothing_behind()
    {
        using var a = new TestWorld();
        var keeper = a.Add<Keeper>();
        using (var b = new TestWorld())
        {
            b.Add<Keeper>();
        }
        Assert.Same(keeper, Keeper.Instance);

        // The using declaration disposes a again at the end of the test, so a second Dispose has
        // to be harmless.
        a.Dispose();
        Assert.Null(Keeper.Instance);
        Assert.Null(Runtime.Current);
    }

    [Fact]
    public void State_set_before_a_runtime_starts_belongs_to_the_next_runtime_only()
    {
        Runtime.CurrentState.Set(new Marker("before"));
        using (var first = new TestWorld())
        {
            Assert.Equal("before", first.Runtime.State.Find<Marker>()?.Text);
        }
        using var second = new TestWorld();
        Assert.Null(second.Runtime.State.Find<Marker>());
    }

    [Fact]
    public void Runtimes_on_threads_side_by_side_reach_only_their_own_instances()
    {
        const int games = 8;
        // Holds the threads until all eight worlds exist, so that their steps overlap instead of
        // running one game after another.
        using var ready = new Barrier(games);
        var wrong = 0;
        var threads = Enumerable.Range(0, games).Select(_ => new Thread(() =>
        {
            using var world = new TestWorld();
            var keeper = world.Add<Keeper>();
            ready.SignalAndWait();
            for (var frame = 0; frame < 200; frame++)
            {
                world.Host.Step();
                if (!ReferenceEquals(Keeper.Instance, keeper) || keeper.IsDestroyed)
                {
                    // The eight threads share this counter, so a plain increment could lose a
                    // count.
                    Interlocked.Increment(ref wrong);
                }
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Waiting for the threads to end makes the final count complete before it is read.
        threads.ForEach(t => t.Join());

        Assert.Equal(0, wrong);
    }

    private sealed class Keeper : SingleInstance<Keeper>;

    private sealed class Controller : SceneInstance<Controller>;

    private sealed record Marker(string Text);
}
