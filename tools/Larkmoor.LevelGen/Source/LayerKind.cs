namespace Larkmoor.LevelGen.Source;

/// <summary>What a legend code stands for; decides where its id goes in the level.</summary>
public enum LayerKind
{
    /// <summary>A cell overlay (snow, lock, grass, arrow, lock and sleep cells).</summary>
    Overlay,
    Block,
    Car,
    /// <summary>One cell of helicopter pad <c>Number</c>.</summary>
    Pad,
    /// <summary>A track cell; its piece follows from the track order.</summary>
    Track,
    /// <summary>An edge cell that gets no button.</summary>
    NoButton,
}
