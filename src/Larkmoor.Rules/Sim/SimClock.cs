namespace Larkmoor.Rules.Sim;

/// <summary>
/// The turn's frame clock: fixed frames of 1/60 s, as the game steps. While the game is halted
/// (a popup waits for the player) frames still pass but game time stands still.
/// </summary>
internal sealed class SimClock
{
    /// <summary>One frame, as the single-precision step the game's clock adds.</summary>
    public const double FrameSeconds = (double)(1f / 60f);

    /// <summary>Frames since the turn began; the launch is taken in frame 0.</summary>
    public int Frame { get; private set; }

    /// <summary>Game seconds since the turn began.</summary>
    public double Time { get; private set; }

    public bool Halted { get; set; }

    public void Advance()
    {
        Frame++;
        if (!Halted)
        {
            Time += FrameSeconds;
        }
    }
}
