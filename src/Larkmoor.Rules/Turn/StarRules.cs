namespace Larkmoor.Rules.Turn;

/// <summary>How a level's score becomes stars.</summary>
public static class StarRules
{
    /// <summary>
    /// The first, second and third star: v·n, 2.5·v·n and 3·v·n with v the goal value of the win
    /// type and n its count; the train has fixed thresholds.
    /// </summary>
    public static float[] Thresholds(WinType winType, int n)
    {
        if (winType == WinType.Train)
        {
            return [2500f, 6250f, 7500f];
        }
        var value = winType switch
        {
            WinType.ClearAllCar => ScoreGoals.ClearCar,
            WinType.Ambulance => ScoreGoals.Ambulance,
            WinType.HelicopterPark => ScoreGoals.Helicopter,
            WinType.Snow => ScoreGoals.Snow,
            WinType.Grass => ScoreGoals.Grass,
            _ => ScoreGoals.WreckCar,
        };
        var first = (float)((int)value * n);
        return [first, first * 2.5f, first * 3f];
    }

    /// <summary>
    /// Stars for a bar fill <paramref name="currentStar"/> compared as the double <paramref name="f"/>:
    /// exactly 0.33 or 0.66 keeps <paramref name="previous"/>.
    /// </summary>
    public static int StarsFor(double f, float currentStar, int previous)
    {
        if (currentStar >= 1f)
        {
            return 3;
        }
        if (f < 0.33)
        {
            return 0;
        }
        if (f > 0.33 && f < 0.66)
        {
            return 1;
        }
        return f > 0.66 ? 2 : previous;
    }
}
