namespace Larkmoor.Rules.Turn;

/// <summary>The kinds of award, as the score events name them.</summary>
public static class ScoreAwardNames
{
    public const string Car = "car";
    public const string Match3 = "match3";
    public const string Match4 = "match4";
    public const string Match5 = "match5";
    public const string Goal = "goal";
    public const string Bonus = "bonus";
}
