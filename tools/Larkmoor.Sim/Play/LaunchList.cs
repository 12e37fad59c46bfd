using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Play;

/// <summary>One step of a play run: a tap on the edge button of a cell, or an action of the screens around the board.</summary>
internal sealed record PlayStep(Tile Cell, string? Action = null, double Seconds = 0)
{
    public bool IsLaunch => Action is null;

    /// <summary>Holds the edge button of <see cref="Cell"/> without launching.</summary>
    public bool IsPress => Action == LaunchList.Press;

    /// <summary>The step as the report names it: the word and, for a wait, its seconds, for a press, its cell.</summary>
    public string? Name => Action switch
    {
        LaunchList.Wait => Action + " " + Seconds.ToString(CultureInfo.InvariantCulture),
        LaunchList.Press => Action + " " + Cell.width.ToString(CultureInfo.InvariantCulture) + "," + Cell.height.ToString(CultureInfo.InvariantCulture),
        _ => Action,
    };
}

/// <summary>The steps of a play run, separated by spaces: cells written "x,y" and the action words.</summary>
internal static class LaunchList
{
    public const string Unbooster = "unbooster";
    public const string Pause = "pause";
    public const string Resume = "resume";
    public const string BuyMoves = "buy-moves";
    public const string WatchMoves = "watch-moves";
    public const string GiveUp = "give-up";
    public const string OfferBuy = "offer-buy";
    public const string EnergyCoins = "energy-coins";
    public const string EnergyVideo = "energy-video";
    public const string Restart = "restart";
    public const string BoosterPrefix = "booster:";

    /// <summary>"buy ID": the shop entry with that id, bought through the store; the id is the next token.</summary>
    public const string Buy = "buy";
    public const string Tap = "tap";
    public const string Wait = "wait";

    /// <summary>"press X,Y": holds the edge button of a cell to read its guide line, then slides off it; the cell is the next token.</summary>
    public const string Press = "press";

    /// <summary>The longest wait one step may ask for.</summary>
    public const double LongestWait = 3600;

    /// <summary>The booster vehicles an action may name, as the booster buttons hold them.</summary>
    public static readonly CarType[] Boosters = [CarType.RainBow, CarType.TowTruck, CarType.Police];

    private static readonly string[] Words = [Unbooster, Pause, Resume, BuyMoves, WatchMoves, GiveUp, Tap, Wait, OfferBuy, EnergyCoins, EnergyVideo, Restart];

    public static bool TryParse(string text, out List<PlayStep> steps, out string error)
    {
        steps = [];
        error = "";
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part == Buy)
            {
                if (i + 1 >= parts.Length)
                {
                    error = "--launch: 'buy' expects the id of a shop entry, not nothing";
                    return false;
                }
                steps.Add(new PlayStep(new Tile(-1, -1), Buy + " " + parts[++i]));
                continue;
            }
            if (part == Wait)
            {
                var argument = i + 1 < parts.Length ? parts[++i] : null;
                if (argument is null
                    || !double.TryParse(argument, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                    || seconds > LongestWait)
                {
                    error = $"--launch: 'wait' expects a number of seconds up to {LongestWait.ToString(CultureInfo.InvariantCulture)}, "
                        + $"not {(argument is null ? "nothing" : $"'{argument}'")}";
                    return false;
                }
                steps.Add(new PlayStep(new Tile(-1, -1), Wait, seconds));
                continue;
            }
            if (part == Press)
            {
                if (i + 1 >= parts.Length || CellOf(parts[i + 1]) is not { } pressed)
                {
                    error = $"--launch: 'press' expects a cell written x,y, not {(i + 1 < parts.Length ? $"'{parts[i + 1]}'" : "nothing")}";
                    return false;
                }
                i++;
                steps.Add(new PlayStep(pressed, Press));
                continue;
            }
            if (Words.Contains(part) || IsBooster(part))
            {
                steps.Add(new PlayStep(new Tile(-1, -1), part));
                continue;
            }
            if (CellOf(part) is not { } cell)
            {
                error = $"--launch: '{part}' is neither a cell written x,y nor one of {string.Join(", ", Words)}, "
                    + string.Join(", ", Boosters.Select(b => BoosterPrefix + b)) + ", buy ID, press X,Y";
                return false;
            }
            steps.Add(new PlayStep(cell));
        }
        return true;
    }

    private static Tile? CellOf(string text)
    {
        var xy = text.Split(',');
        return xy.Length == 2
            && int.TryParse(xy[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(xy[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y)
            ? new Tile(x, y)
            : null;
    }

    /// <summary>The product id of a "buy ID" action, or null for another action.</summary>
    public static string? BoughtId(string action) =>
        action.StartsWith(Buy + " ", StringComparison.Ordinal) ? action[(Buy.Length + 1)..] : null;

    /// <summary>The vehicle of a "booster:Name" action.</summary>
    public static CarType BoosterOf(string action) => Enum.Parse<CarType>(action[BoosterPrefix.Length..]);

    private static bool IsBooster(string part) =>
        part.StartsWith(BoosterPrefix, StringComparison.Ordinal)
        && Boosters.Any(b => b.ToString() == part[BoosterPrefix.Length..]);
}
