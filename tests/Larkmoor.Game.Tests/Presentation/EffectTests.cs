/*
 * Times the short-lived visual effects on a headless host, whose clock moves only when a test runs
 * frames or seconds. Each test creates an object, lets game time pass and checks its state just
 * before or after the expected moment.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Tests.Presentation;

public sealed class EffectTests : IDisposable
{
    private static readonly Color Gold = new(1f, 0.8f, 0.1f);
    private readonly HeadlessHost host = new(new HeadlessOptions { WriteLogFile = false, Seed = 11 });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_score_number_waits_pops_rises_then_calls_back_and_hides(float delay)
    {
        var obj = host.Runtime.Instantiate(TextEffect.CreateTemplate(), new Vector2(2f, 3f));
        var effect = obj.RequireComponent<TextEffect>();
        var calls = new List<bool>();

        // The callback records whether the object is active when called, so the single true below
        // proves that it ran once, before hiding.
        effect.SetUpText(Gold, 250, delay, () => calls.Add(obj.ActiveSelf));

        var label = effect.txtContent!;
        Assert.Equal(Gold, label.Color);
        Assert.Equal("", label.Text);

        // At 60 frames a second, a delay of 0.5 gives 31 frames: 30 for the wait and one for the
        // number to appear.
        host.RunFrames((int)Math.Round(delay * 60) + 1);

        Assert.Equal("250", label.Text);
        Assert.Equal(TextEffect.TextAnimState, effect.anim!.CurrentState);
        Assert.Empty(calls);

        host.RunSeconds(0.6);

        Assert.Equal([true], calls);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(2f, obj.Transform.Position.X);
        Assert.InRange(obj.Transform.Position.Y - 3f, 1f, 1.5f);
    }

    [Fact]
    public void A_score_number_without_callback_still_hides()
    {
        var obj = host.Runtime.Instantiate(TextEffect.CreateTemplate(), Vector2.Zero);

        obj.RequireComponent<TextEffect>().SetUpText(Gold, 5, 0f, null);
        host.RunSeconds(0.7);

        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void A_base_effect_hides_one_second_after_its_first_frame()
    {
        var obj = host.Runtime.Create("Puff");
        obj.AddComponent<BaseEffect>();
        // The second counts from the first frame, so that frame is run before measuring 0.98 and
        // then 1.01 seconds.
        host.Step();

        host.RunSeconds(0.98);
        Assert.True(obj.ActiveSelf);

        host.RunSeconds(0.03);
        Assert.False(obj.ActiveSelf);
    }

    /// <summary>
    /// Clockwise lowers the angle, which is read within 0 to 360: one second gives 360 - 100 = 260,
    /// four seconds turn 400 degrees and give 320. Time scale 0 stops it.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, 260f)]
    [InlineData(0.5, 1f, 310f)]
    [InlineData(4.0, 1f, 320f)]
    [InlineData(1.0, 0.5f, 310f)]
    [InlineData(1.0, 0f, 0f)]
    public void Rotate_turns_clockwise_at_100_degrees_per_second_of_game_time(double seconds, float timeScale, float angle)
    {
        var spinner = host.Runtime.Create("Spinner");
        spinner.AddComponent<Rotate>();
        host.Runtime.Clock.TimeScale = timeScale;

        host.RunSeconds(seconds);

        Assert.Equal(angle, spinner.Transform.LocalRotation, 2);
    }
}
