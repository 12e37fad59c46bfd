namespace Larkmoor.Rules.Sim;

/// <summary>
/// What a road roller does to the cell it rolls onto: what stands there is crushed, the snow and
/// wreck car it flattens count as cleared, and what is painted on the road (grass, arrows, lock
/// and sleep cells) stays, seen and working.
/// </summary>
internal sealed partial class BoardSim
{
    public void CrushCell(int c, int r)
    {
        var tile = new Tile(c, r);
        turn.Goals.CrushGoals(tile);
        var standing = Dot(c, r) is { IsDestroyed: false } car ? car : null;
        if (standing is not null)
        {
            ClearCar(standing, false, 0f);
            SetDot(c, r, null);
        }
        state.Viruses.Remove(state.Index(c, r));
        ref var cell = ref Cell(c, r);
        cell.Entries = Array.FindAll(cell.Entries, entry => IsRoadMarking(entry.Id));
        cell.HasButton = false;
        cell.Cones = false;
        cell.Lock = false;
        cell.Sleep = false;
    }

    private static bool IsRoadMarking(int id) =>
        ContentIds.IsGrass(id) || ContentIds.IsArrow(id) || ContentIds.IsBoardLock(id) || ContentIds.IsBoardSleep(id);
}
