namespace Larkmoor.Rules.State;

/// <summary>A car on the board, between turns.</summary>
public sealed class CarData
{
    /// <summary>The car's number in this game, never reused; a car made by an arrow or a bus is a new car.</summary>
    public int Id { get; internal set; }

    /// <summary>The content id it was placed with; 0 for a launched car.</summary>
    public int ContentId { get; internal set; }

    public CarType Type { get; internal set; }

    public CarDirection Direction { get; internal set; }

    public int X { get; internal set; }

    public int Y { get; internal set; }

    /// <summary>A wheel lock or sleep lock holds it.</summary>
    public bool Held { get; internal set; }

    internal bool MoveComplete { get; set; }

    internal bool CanMove { get; set; }

    internal bool Matched { get; set; }

    /// <summary>Arrow cells this car and the cars it was turned from have turned on.</summary>
    internal Tile[] TurnedArrows { get; set; } = [];

    /// <summary>When its object and its controller were made, which decides its turn within a frame.</summary>
    internal long ObjectOrder { get; set; }

    internal long ControllerOrder { get; set; }

    internal CarData Copy() => (CarData)MemberwiseClone();
}
