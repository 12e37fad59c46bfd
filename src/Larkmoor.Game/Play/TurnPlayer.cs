using Larkmoor.Engine.Scene;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>
/// Plays a turn the rules have decided: each event at its moment of game time, as animations,
/// sounds and the board's and HUD's state. The buttons open again once the turn has played to the
/// moment the rules say the board rests. A paused game holds the turn where it is.
/// </summary>
public sealed partial class TurnPlayer : Component
{
    private const double Tolerance = 1e-7;

    private TurnResult? turn;
    private double startedAt;
    private int next;

    /// <summary>A turn is being played and the buttons are still closed.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays a turn from now; what is left of the one before plays at once.</summary>
    public void Play(TurnResult result)
    {
        Finish();
        turn = result;
        startedAt = Runtime.Clock.Time - result.StartTime;
        next = 0;
        IsPlaying = true;
        PlayUpTo(result.StartTime);
    }

    /// <summary>Plays every event still to come at once.</summary>
    public void Finish()
    {
        if (turn is not null)
        {
            PlayUpTo(double.PositiveInfinity);
        }
    }

    protected override void Update()
    {
        if (turn is null)
        {
            return;
        }
        PlayUpTo(Runtime.Clock.Time - startedAt);
    }

    private void PlayUpTo(double time)
    {
        var current = turn!;
        var events = current.Events;
        while (next < events.Count && events[next].Time <= time + Tolerance)
        {
            Apply(events[next++]);
            if (turn != current)
            {
                return;
            }
        }
        if (IsPlaying && current.InputOpens is not null && time + Tolerance >= current.InputOpensAfter && (next >= events.Count || events[next].Time > current.InputOpensAfter + Tolerance))
        {
            IsPlaying = false;
            OpenInput();
        }
        if (next >= events.Count && (current.InputOpens is null || !IsPlaying))
        {
            // Played out; a turn that ended the level or waits for the player's answer opens nothing.
            IsPlaying = false;
            turn = null;
        }
    }
}
