namespace Larkmoor.Bot;

/// <summary>
/// What the game does to a level before the first launch: cars that drive off their placed
/// cell (nothing holds them) and cars cleared by lines that stand ready at the start.
/// </summary>
public sealed record StartCheck(int Moved, int Cleared)
{
    public bool IsStill => Moved == 0 && Cleared == 0;

    public static StartCheck Of(Map map, int level)
    {
        var placed = map.mapIds.Where(m => ContentIds.IsCar(m.idContent)).Select(m => m.tile).ToHashSet();
        var standing = RulesGame.Start(map, level, seed: 0).State.Cars.Select(c => new Tile(c.X, c.Y)).ToList();
        var cleared = Math.Max(0, placed.Count - standing.Count);
        var emptied = placed.Count(cell => !standing.Contains(cell));
        return new StartCheck(Math.Max(0, emptied - cleared), cleared);
    }
}
