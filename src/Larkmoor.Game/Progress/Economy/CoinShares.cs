namespace Larkmoor.Game.Progress.Economy;

/// <summary>How a coin reward is spread over the five flying coins.</summary>
public static class CoinShares
{
    public const int Coins = 5;

    /// <summary>Four equal shares (integer division) and a fifth carrying the rest.</summary>
    public static int[] Split(int total)
    {
        var share = total / Coins;
        var parts = new int[Coins];
        for (var i = 0; i < Coins - 1; i++)
        {
            parts[i] = share;
        }
        parts[Coins - 1] = total - (Coins - 1) * share;
        return parts;
    }
}
