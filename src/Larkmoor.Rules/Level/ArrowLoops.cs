namespace Larkmoor.Rules.Level;

/// <summary>
/// Arrows that hand a car on from one to the next until it comes back where it started. Only a
/// wall or the board's edge ends a car's way for good; anything else may drive or be cleared away.
/// </summary>
public static class ArrowLoops
{
    /// <summary>Each loop once, as its arrow cells in the order a car meets them.</summary>
    public static List<List<Tile>> Find(Map map)
    {
        var arrows = new Dictionary<Tile, CarDirection>();
        var walls = new HashSet<Tile>();
        foreach (var item in map.mapIds)
        {
            if (!map.Contains(item.tile))
            {
                continue;
            }
            if (ContentIds.IsArrow(item.idContent) && ContentIds.ArrowDirection(item.idContent) is >= CarDirection.Right and < CarDirection.None)
            {
                arrows[item.tile] = ContentIds.ArrowDirection(item.idContent);
            }
            else if (ContentIds.IsWall(item.idContent))
            {
                walls.Add(item.tile);
            }
        }
        var loops = new List<List<Tile>>();
        var settled = new HashSet<Tile>();
        foreach (var start in arrows.Keys.OrderBy(t => t.height).ThenBy(t => t.width))
        {
            var way = new List<Tile>();
            Tile? at = start;
            while (at is { } cell && !settled.Contains(cell) && !way.Contains(cell))
            {
                way.Add(cell);
                at = NextArrow(map, arrows, walls, cell);
            }
            if (at is { } back && way.IndexOf(back) is var first and >= 0)
            {
                loops.Add(way.GetRange(first, way.Count - first));
            }
            settled.UnionWith(way);
        }
        return loops;
    }

    private static Tile? NextArrow(Map map, Dictionary<Tile, CarDirection> arrows, HashSet<Tile> walls, Tile from)
    {
        var (dx, dy) = arrows[from] switch
        {
            CarDirection.Right => (1, 0),
            CarDirection.Left => (-1, 0),
            CarDirection.Up => (0, -1),
            _ => (0, 1),
        };
        for (var cell = new Tile(from.width + dx, from.height + dy); map.Contains(cell); cell = new Tile(cell.width + dx, cell.height + dy))
        {
            if (walls.Contains(cell))
            {
                return null;
            }
            if (arrows.ContainsKey(cell))
            {
                return cell;
            }
        }
        return null;
    }
}
