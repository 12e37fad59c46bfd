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
}
