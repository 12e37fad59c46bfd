/*
 * Times one step of a headless engine over a scene that never comes to rest. Setup builds the
 * scene once and runs ten frames, so first-frame work stays out of the figures. Each benchmark
 * call then advances that same host, so scene state carries over from call to call.
 * SteadyFrameAllocations builds the same BusyScene, so a change to its counts moves both sets of
 * figures.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Bench.Engine;

/// <summary>One engine frame with 2,000 objects, 500 running tweens and 200 running sequences.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { WriteLogFile = false });
        BusyScene.Build(host.Runtime);
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}

/// <summary>A scene that keeps the engine busy for ever: looping tweens and sequences that never end.</summary>
public static class BusyScene
{
    public const int Objects = 2000;
    public const int Tweens = 500;
    public const int Sequences = 200;

    public static void Build(Runtime runtime)
    {
        runtime.Create("camera").AddComponent<Camera>();
        var root = runtime.Create("root");
        for (var i = 0; i < Objects; i++)
        {
            // Lays the objects out 40 to a row: object 85 gets column 85 % 40 = 5 and row 85 / 40
            // = 2.
            var obj = root.CreateChild("o" + i, new Vector2(i % 40, i / 40));
            obj.Transform.Size = new Vector2(0.8f, 0.8f);
            obj.AddComponent<SpriteRenderer>().Sprite = "car_red_right";
            if (i < Tweens)
            {
                obj.LocalMoveTo(new Vector2(i % 40, i / 40 + 1), 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
            }
            // The first 200 objects carry both a tween and a ticker, the next 300 only a tween,
            // and the other 1,500 neither.
            if (i < Sequences)
            {
                obj.AddComponent<Ticker>();
            }
        }
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// One wait object is shared by all tickers, so the loop creates no new one on each pass.
        /// </summary>
        private static readonly Wait Short = Wait.Seconds(0.05f);
        private int ticks;

        protected override void Start() => StartSequence(Loop());

        private IEnumerator<object?> Loop()
        {
            while (true)
            {
                ticks++;
                yield return Short;
                yield return null;
            }
        }
    }
}
