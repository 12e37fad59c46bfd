/*
 * Simulates short-lived particles in an array whose dead entries serve as free slots. Play clears
 * the array and starts the delay, burst and emission; Update then counts these down and moves the
 * live particles, while Emit fills free slots with values chosen by style. The playing flag covers
 * only the delay and emission, so particles already made live on after it is cleared.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;

namespace Larkmoor.Engine.Particles;

/// <summary>
/// A small burst or stream of particles. Particles live in a fixed array, so a running
/// effect allocates nothing. Randomness comes from the runtime's visual random stream, which
/// never disturbs the game's own sequence.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private Particle[] particles = new Particle[24];
    private float delayLeft;
    private float emitLeft;
    private float emitCarry;
    private bool playing;

    public ParticleEffect()
    {
        RaycastTarget = false;
    }

    public ParticleStyle Style { get; set; } = ParticleStyle.Puff;

    /// <summary>Particles made at once when the effect starts.</summary>
    public int Burst { get; set; } = 12;

    /// <summary>Particles per second while emitting after the burst.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission after the burst.</summary>
    public float EmitSeconds { get; set; }

    public float StartDelay { get; set; }

    /// <summary>Size of a particle and the spread's scale, in the object's units.</summary>
    public float Scale { get; set; } = 1f;

    public bool PlayOnStart { get; set; }

    /// <summary>
    /// Exposes the whole array, dead slots included, so readers must check IsAlive. Play may
    /// replace the array, so a span should not be kept across that call.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => particles;

    public bool IsPlaying => playing || AnyAlive();

    public string SpriteName => Style switch
    {
        ParticleStyle.Sparkle => "sparkle",
        ParticleStyle.Smoke => "smoke",
        ParticleStyle.Confetti => "confetti",
        _ => "puff",
    };

    public void Play()
    {
        // Leaves half as much room again as the stream should emit: a Burst of 12, a Rate of 10
        // and 2 seconds need 12 + 30 = 42 slots. The array grows when too short and never shrinks.
        var needed = Burst + (int)MathF.Ceiling(Rate * EmitSeconds * 1.5f);
        if (particles.Length < needed)
        {
            particles = new Particle[needed];
        }
        // Zeroed slots count as dead, so a restart drops every particle of the previous run.
        Array.Clear(particles);
        delayLeft = StartDelay;
        emitLeft = EmitSeconds;
        emitCarry = 0f;
        playing = true;
        if (delayLeft <= 0f)
        {
            Emit(Burst);
        }
    }

    /// <summary>
    /// Ends the delay and emission but leaves live particles to run out, so IsPlaying can stay true
    /// for a while.
    /// </summary>
    public void Stop()
    {
        playing = false;
        emitLeft = 0f;
    }

    protected override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        var dt = Runtime.Clock.DeltaTime;
        if (playing && delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft <= 0f)
            {
                Emit(Burst);
            }
            // Nothing is alive during the delay, because Play cleared the array. Particles of a
            // burst made here start moving on the next update.
            return;
        }
        if (playing && emitLeft > 0f)
        {
            emitLeft -= dt;
            // The carry keeps fractions of a particle between frames: at a Rate of 10 and steps of
            // 0.25 s, the first frame gives 2.5, so 2 are emitted and 0.5 is kept; the next
            // reaches 3 and emits 3.
            emitCarry += Rate * dt;
            var count = (int)emitCarry;
            emitCarry -= count;
            Emit(count);
        }
        else if (playing)
        {
            // With no emission time left only the flag drops; the loop below still ages what is
            // alive.
            playing = false;
        }
        for (var i = 0; i < particles.Length; i++)
        {
            // Taken by reference, so the changes land in the array and not in a copy.
            ref var p = ref particles[i];
            if (!p.IsAlive)
            {
                continue;
            }
            p.Age += dt;
            // Moves with the velocity from before this frame's damping or gravity, which the style
            // applies below for the next step.
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            switch (Style)
            {
                case ParticleStyle.Confetti:
                    p.Velocity.Y -= 9f * Scale * dt;
                    p.Velocity.X *= 1f - 1.5f * dt;
                    break;
                case ParticleStyle.Smoke:
                    p.Velocity *= 1f - 0.8f * dt;
                    p.Size += 0.5f * Scale * dt;
                    break;
                default:
                    // Damping scales with the time step: at 0.05 s the velocity is multiplied by
                    // 0.8.
                    p.Velocity *= 1f - 4f * dt;
                    break;
            }
        }
    }

    private bool AnyAlive()
    {
        foreach (var p in particles)
        {
            if (p.IsAlive)
            {
                return true;
            }
        }
        return false;
    }

    private void Emit(int count)
    {
        var random = Runtime.VisualRandom;
        // Reuses dead slots from the start of the array; when none are left, the rest of the count
        // is dropped.
        for (var i = 0; i < particles.Length && count > 0; i++)
        {
            if (particles[i].IsAlive)
            {
                continue;
            }
            count--;
            var angle = random.Range(0f, MathF.PI * 2f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var p = new Particle { Color = Color, Rotation = random.Range(0f, 360f) };
            switch (Style)
            {
                case ParticleStyle.Sparkle:
                    p.Velocity = direction * random.Range(1.5f, 3f) * Scale;
                    p.Lifetime = random.Range(0.4f, 0.7f);
                    p.Size = random.Range(0.2f, 0.35f) * Scale;
                    p.Spin = random.Range(-180f, 180f);
                    break;
                case ParticleStyle.Smoke:
                    // Only the sideways part of the random direction is used; the vertical speed
                    // is drawn separately and is positive, so smoke drifts one way along Y.
                    p.Velocity = new Vector2(direction.X * 0.3f, random.Range(0.5f, 1f)) * Scale;
                    p.Lifetime = random.Range(0.6f, 1f);
                    p.Size = random.Range(0.25f, 0.4f) * Scale;
                    break;
                case ParticleStyle.Confetti:
                    p.Velocity = new Vector2(direction.X * 4f, random.Range(3f, 6f)) * Scale;
                    p.Lifetime = random.Range(1.2f, 1.8f);
                    p.Size = random.Range(0.12f, 0.2f) * Scale;
                    p.Spin = random.Range(-540f, 540f);
                    // Overrides the effect's colour set above. The index is drawn even when a tint
                    // leaves it unused, so tinting does not change how many random values are
                    // taken.
                    p.Color = ConfettiColor(random.Range(0, 5));
                    break;
                default:
                    p.Velocity = direction * random.Range(2f, 3.5f) * Scale;
                    p.Lifetime = random.Range(0.3f, 0.45f);
                    p.Size = random.Range(0.3f, 0.5f) * Scale;
                    break;
            }
            particles[i] = p;
        }
    }

    /// <summary>
    /// White stands for no tint and selects from the palette; any other colour applies to all the
    /// confetti.
    /// </summary>
    private Color ConfettiColor(int index) => Color != Color.White
        ? Color
        : index switch
        {
            0 => new Color(1f, 0.35f, 0.35f),
            1 => new Color(1f, 0.85f, 0.25f),
            2 => new Color(0.35f, 0.85f, 0.45f),
            3 => new Color(0.35f, 0.6f, 1f),
            _ => new Color(1f, 0.5f, 0.85f),
        };
}
