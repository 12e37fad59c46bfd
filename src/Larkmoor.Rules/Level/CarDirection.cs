namespace Larkmoor.Rules.Level;

/// <summary>Which way a car faces or drives; also the index into a car type's templates.</summary>
public enum CarDirection
{
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
    None = 4,
}
