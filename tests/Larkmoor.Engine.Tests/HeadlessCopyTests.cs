/*
 * Checks that a running headless game can be copied and that the two then go on identically but
 * independently. The tests build a scene with a tween, a sequence, a delayed call, random draws
 * and a closure, copy the host, run one or both sides, and compare logs, positions and object
 * identity. Objects held by statics or picked by the caller stay shared, and a table keyed by
 * object identity makes the copy fail.
 */
using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Engine.Tests;

public class HeadlessCopyTests
{
    [Fact]
    public void A_copy_goes_on_exactly_as_the_original_and_apart_from_it()
    {
        using var world = new TestWorld(seed: 7);
        BuildBusyScene(world);
        // Running first means the copy is taken with the tween and the endless sequence already
        // under way, not from a fresh scene.
        world.Host.RunFrames(20);

        using var copy = world.Host.Copy();
        world.Host.RunFrames(90);
        copy.RunFrames(90);

        var original = world.Host.Find<Busy>()!;
        var copied = copy.Find<Busy>()!;
        Assert.NotSame(original, copied);
        Assert.Equal(original.Log, copied.Log);
        Assert.Equal(original.Transform.LocalPosition, copied.Transform.LocalPosition);
        // Drawing one more number from both sides compares the positions of their random streams;
        // one extra draw on either side would normally show up here.
        Assert.Equal(world.Runtime.Random.Range(0, 1_000_000), copy.Runtime.Random.Range(0, 1_000_000));
        Assert.Equal(world.Runtime.Clock.FrameCount, copy.Runtime.Clock.FrameCount);

        // What the copy does stays in the copy.
        copied.GameObject.Destroy();
        copy.RunFrames(2);
        world.Host.RunFrames(2);
        Assert.Null(copy.Find<Busy>());
        Assert.Same(original, world.Host.Find<Busy>());
        Assert.Contains("tick", original.Log);
    }

    [Fact]
    public void A_copy_keeps_what_statics_hold_and_what_the_caller_names()
    {
        using var world = new TestWorld();
        var busy = BuildBusyScene(world);
        var level = new List<int> { 1, 2, 3 };
        busy.Shared = level;

        // The predicate picks the objects the copy must share instead of duplicating, here just
        // the list.
        using var copy = world.Host.Copy(o => ReferenceEquals(o, level));

        var copied = copy.Find<Busy>()!;
        Assert.Same(Busy.Marker, copied.Mark);
        Assert.Same(level, copied.Shared);
        Assert.NotSame(busy.Log, copied.Log);
    }

    [Fact]
    public void A_table_keyed_by_object_identity_is_refused_rather_than_copied_wrongly()
    {
        using var world = new TestWorld();
        var keyed = world.Add<KeyedByObject>();
        // A copied GameObject is a new identity, so entries stored under the old one could not
        // simply be carried over.
        keyed.Counts[keyed.GameObject] = 1;

        Assert.Throws<NotSupportedException>(() => world.Host.Copy());
    }

    [Fact]
    public void Letting_a_copy_go_leaves_the_original_whole()
    {
        using var world = new TestWorld();
        var busy = BuildBusyScene(world);
        var copy = world.Host.Copy();
        copy.RunFrames(5);
        copy.Dispose();

        // Writing and reading a setting after the copy is disposed shows that the original's store
        // still works.
        world.Runtime.Settings.SetString("after", "copy");
        world.Host.RunFrames(5);
        Assert.Equal("copy", world.Runtime.Settings.GetString("after", ""));
        Assert.Same(busy, world.Host.Find<Busy>());
    }

    private static Busy BuildBusyScene(TestWorld world)
    {
        var busy = world.Add<Busy>("busy");
        busy.GameObject.LocalMoveTo(new Vector2(40f, 10f), 1.5f).SetEase(Ease.InOutQuad);
        return busy;
    }

    /// <summary>Draws random numbers, runs a sequence, a delayed call and a closure each frame.</summary>
    private sealed class Busy : Component
    {
        public static readonly object Marker = new();

        private int frames;

        public List<string> Log { get; } = [];

        public object Mark { get; } = Marker;

        public List<int>? Shared { get; set; }

        private Action? onFrame;

        protected override void Start()
        {
            // Both closures capture the same count, so the delayed entry tells how many frames
            // were counted. A copy that split the shared variable in two would log a different
            // number.
            var count = 0;
            onFrame = () => count++;
            StartSequence(Ticks());
            Invoke(() => Log.Add($"late {count}"), 1.2f);
        }

        protected internal override void Update()
        {
            onFrame?.Invoke();
            // Draws on updates 7, 14, 21 and so on, so the log depends on both the frame count and
            // the random stream.
            if (++frames % 7 == 0)
            {
                Log.Add($"draw {Runtime.Random.Range(0, 100)}");
            }
        }

        private IEnumerator<object?> Ticks()
        {
            while (true)
            {
                yield return Wait.Seconds(0.25f);
                Log.Add("tick");
            }
        }
    }

    private sealed class KeyedByObject : Component
    {
        public Dictionary<GameObject, int> Counts { get; } = [];
    }
}
