namespace Larkmoor.Rules.Level;

/// <summary>Sums of balances and counts that stop at the type's limit instead of wrapping round.</summary>
public static class Saturating
{
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);
}
