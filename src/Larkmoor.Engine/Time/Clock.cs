namespace Larkmoor.Engine;

/// <summary>
/// Frame time. Game time advances by the frame delta times the time scale; real time
/// ignores the scale, so popups can animate while the game is halted.
/// </summary>
public sealed class Clock
{
    private float timeScale = 1f;

    /// <summary>Seconds of game time since start.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since start.</summary>
    public double RealTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public double Now(bool realTime) => realTime ? RealTime : Time;

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        RealTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
