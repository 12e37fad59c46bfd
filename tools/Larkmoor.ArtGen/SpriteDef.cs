using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>One sprite: its file name (without extension), pixel size, optional 9-slice border and how to paint it.</summary>
internal sealed record SpriteDef(string Name, int Width, int Height, Action<SKCanvas> Draw, int? Border = null);
