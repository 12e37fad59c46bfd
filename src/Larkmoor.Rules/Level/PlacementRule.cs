namespace Larkmoor.Rules.Level;

/// <summary>Which items a cell takes on top of what it already holds.</summary>
public static class PlacementRule
{
    public static bool IsGoalOrOverlay(int id) => id is >= 3000 and <= 3999;

    /// <summary>Snow, wheel locks, arrows and board locks lie over anything.</summary>
    public static bool GoesAnywhere(int id) => id is >= 3020 and <= 3029 or >= 3040 and <= 3049 or >= 3050 and <= 3059;

    public static bool Allows(IReadOnlyList<MapID> held, int id)
    {
        if (held.Count == 0 || GoesAnywhere(id))
        {
            return true;
        }
        if (!IsGoalOrOverlay(id))
        {
            // A car, block or edge piece shares its cell only with goals and overlays.
            foreach (var entry in held)
            {
                if (!IsGoalOrOverlay(entry.idContent))
                {
                    return false;
                }
            }
            return true;
        }
        foreach (var entry in held)
        {
            if (IsGoalOrOverlay(entry.idContent) && entry.idContent != ContentIds.WheelLock)
            {
                return false;
            }
        }
        return true;
    }
}
