namespace Larkmoor.Rules.State;

/// <summary>A road roller between turns: where it stands and which way it rolls next.</summary>
public sealed class RollerData
{
    public Tile Cell { get; internal set; }

    public CarDirection Direction { get; internal set; }

    internal bool MoveDone { get; set; } = true;

    internal long ObjectOrder { get; set; }

    internal RollerData Copy() => (RollerData)MemberwiseClone();
}
