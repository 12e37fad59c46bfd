namespace Larkmoor.Rules.Level;

/// <summary>
/// Something wrong with a level: where the level came from, which field or item
/// ("mapIds[3].tile"; empty for the text as a whole) and why.
/// </summary>
public sealed record LevelProblem(string Source, string Field, string Reason)
{
    public override string ToString() =>
        Field.Length == 0 ? $"{Source}: {Reason}" : $"{Source}: {Field}: {Reason}";
}
