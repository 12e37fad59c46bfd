using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// What a drafted level should hold. The drafter fills a board to this plan, lets the practice
/// bot play it and keeps the candidate whose length is closest to <see cref="Length"/>.
/// </summary>
internal sealed record LevelPlan(int Number, WinType Win, int Width, int Height, int Colours, double Density, int Length)
{
    public string Title { get; init; } = "";

    public string Teaches { get; init; } = "";

    /// <summary>Moves given per move the bot needed in its slower games; above 1 is room to spare.</summary>
    public double Slack { get; init; } = 1.4;

    public int Walls { get; init; }

    public int Arrows { get; init; }

    public int WheelLocks { get; init; }

    public int LockCells { get; init; }

    public int SleepLocks { get; init; }

    public int SleepCells { get; init; }

    public int Cones { get; init; }

    public int ConeHits { get; init; } = 1;

    public int Viruses { get; init; }

    public int Wrecks { get; init; }

    public bool Barrier { get; init; }

    public int Rollers { get; init; }

    public int Ambulances { get; init; }

    public int Snow { get; init; }

    public int Grass { get; init; }

    public int GrassTarget { get; init; }

    public int Pads { get; init; }

    public bool Train { get; init; }

    /// <summary>How the train's track runs; a straight row unless told.</summary>
    public TrackShape TrackShape { get; init; }

    /// <summary>Snow under the cars standing on the track: a winter line.</summary>
    public bool SnowOnTrack { get; init; }

    /// <summary>Barriers beyond the first; each stands in a column of its own.</summary>
    public int MoreBarriers { get; init; }

    /// <summary>The barrier runs along a row instead of down a column.</summary>
    public bool BarrierAcross { get; init; }

    /// <summary>Road rollers shuttle up and down columns instead of along rows.</summary>
    public bool RollersUpright { get; init; }

    /// <summary>A wall pattern laid before anything else, so the board has a shape.</summary>
    public WallMotif Motif { get; init; }

    /// <summary>
    /// The share of the games on the tuning seeds the level bot should win once the moves are set;
    /// 0 leaves the moves to <see cref="Slack"/>.
    /// </summary>
    public double WinShare { get; init; }

    /// <summary>An easy level after a hard stretch: won on nearly every seed.</summary>
    public bool Breather { get; init; }

    /// <summary>The draft was finished by hand: <c>draft</c> leaves the source alone, <c>tune</c> sets its moves.</summary>
    public bool FinishedByHand { get; init; }
}
