namespace Larkmoor.LevelGen.Draft;

/// <summary>How a drafted train track runs across the board.</summary>
internal enum TrackShape
{
    /// <summary>Along one row, from one side to the other.</summary>
    Row,

    /// <summary>Down or up one column.</summary>
    Column,

    /// <summary>In from a side along a row, then round a corner and out at the top or bottom.</summary>
    Bend,

    /// <summary>Along a row, down a column, along another row: the train crosses the middle.</summary>
    Zigzag,
}
