namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The scenery of each ten-level area of the map: the park for the first eight, then a season for
/// every two areas after them, the last season going on above the last level.
/// </summary>
public static class MapScenery
{
    public const int ParkAreas = 8;
    public const int AreasPerSeason = 2;

    private static readonly string[] Seasons = ["map_area_autumn", "map_area_winter", "map_area_seaside", "map_area_blossom"];

    /// <summary>The picture laid over the park for an area (from 0), or null where the park shows.</summary>
    public static string? SpriteOf(int area) =>
        area < ParkAreas ? null : Seasons[Math.Min((area - ParkAreas) / AreasPerSeason, Seasons.Length - 1)];
}
