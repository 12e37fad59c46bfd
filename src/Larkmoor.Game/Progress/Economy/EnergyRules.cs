namespace Larkmoor.Game.Progress.Economy;

/// <summary>The energy gauge's numbers and its refill, apart from any screen so the rules can be checked alone.</summary>
public static class EnergyRules
{
    public const int MAX_ENERGY = 5;
    public const int ENERGY_REPLENISH_TIME = 1800;

    /// <summary>
    /// The whole refill intervals in <paramref name="elapsed"/> seconds, counted in single precision
    /// and truncated, as the gauge has always counted them.
    /// </summary>
    public static int WholeIntervals(double elapsed, float interval) => (int)((float)elapsed / interval);

    /// <summary>Energy after adding <paramref name="points"/> refill points: more than 4 becomes full.</summary>
    public static int AddRefill(int life, int points)
    {
        var result = Saturating.Add(life, points);
        return result > MAX_ENERGY - 1 ? MAX_ENERGY : result;
    }

    /// <summary>A change made on the main screen: never past full, and a gauge above full comes back to full.</summary>
    public static int Capped(int life, int change) => life < MAX_ENERGY ? Math.Min(life + change, MAX_ENERGY) : MAX_ENERGY;
}
