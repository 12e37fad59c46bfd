namespace Larkmoor.Rules.Level;

/// <summary>A level text that cannot be read as a level record.</summary>
public sealed class LevelFormatException(LevelProblem problem) : FormatException(problem.ToString())
{
    public LevelProblem Problem { get; } = problem;
}
