namespace Larkmoor.LevelGen.Draft;

/// <summary>A pattern of walls that gives a drafted board its shape before the cars go in.</summary>
internal enum WallMotif
{
    None,

    /// <summary>Single pillars on a loose grid, mirrored left to right.</summary>
    Pillars,

    /// <summary>A plus sign of walls in the middle with its centre open.</summary>
    Cross,

    /// <summary>An L of walls in each inner corner, like the corners of a picture frame.</summary>
    Corners,

    /// <summary>A broken diagonal from one corner to the other.</summary>
    Diagonal,

    /// <summary>Two short walls facing each other across the middle, a narrow gate between them.</summary>
    Gate,
}
