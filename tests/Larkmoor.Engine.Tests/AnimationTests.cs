/*
 * Tests animator states and particle effects by advancing a test world's host through simulated
 * seconds and then reading poses, completion events and live particles. The times are chosen to
 * end just past a clip's length or an effect's start delay.
 */
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Particles;

namespace Larkmoor.Engine.Tests;

public class AnimationTests
{
    [Fact]
    public void ARealTimeStatePlaysWhileTheGameIsHalted()
    {
        using var world = new TestWorld();
        var animator = world.Add<Animator>();
        animator.UseRealTime = true;
        animator.Define("Appear", AnimationClip.Pop(0.3f));
        var completed = new List<string>();
        animator.Completed += completed.Add;
        // With the time scale at zero, only the real-time setting lets the 0.3 s clip finish
        // within the 0.35 s run below.
        world.Runtime.Clock.TimeScale = 0f;
        world.Host.Step();
        animator.Play("Appear");
        world.Host.RunSeconds(0.35);
        Assert.Equal(["Appear"], completed);
        Assert.Equal(1f, animator.Transform.PoseScale.X, 3);
    }

    [Fact]
    public void LoopedStatesNeverComplete()
    {
        using var world = new TestWorld();
        var animator = world.Add<Animator>();
        animator.Define("Idle", AnimationClip.Idle(0.5f));
        var completed = 0;
        animator.Completed += _ => completed++;
        world.Host.Step();
        animator.Play("Idle", loop: true);
        // Two seconds cover four rounds of the 0.5 s clip, so a completion wrongly raised at a
        // round's end would be counted.
        world.Host.RunSeconds(2);
        Assert.Equal(0, completed);
        Assert.True(animator.IsPlaying);
        animator.ResetPose();
        Assert.Equal(1f, animator.Transform.PoseScale.Y);
    }

    [Fact]
    public void ParticlesBurstAndDieOut()
    {
        using var world = new TestWorld();
        var effect = world.Add<ParticleEffect>();
        effect.Burst = 10;
        effect.StartDelay = 0.1f;
        world.Host.Step();
        effect.Play();
        Assert.Equal(0, CountAlive(effect));
        // 0.15 s is past the 0.1 s start delay, so the whole burst of ten is out.
        world.Host.RunSeconds(0.15);
        Assert.Equal(10, CountAlive(effect));
        world.Host.RunSeconds(1);
        Assert.False(effect.IsPlaying);
    }

    /// <summary>
    /// Counts by IsAlive, because an entry in the list may be a dead particle.
    /// </summary>
    private static int CountAlive(ParticleEffect effect)
    {
        var alive = 0;
        foreach (var p in effect.Particles)
        {
            if (p.IsAlive)
            {
                alive++;
            }
        }
        return alive;
    }
}
