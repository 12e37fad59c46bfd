using System.Globalization;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Play;

/// <summary>A game of a desktop run read back from its log, as the steps of a play run.</summary>
internal static class LogReplay
{
    /// <summary>The game <paramref name="number"/> of the log's last run, or its last game.</summary>
    public static bool TryRead(string path, int? number, out PlayedGame game, out List<PlayStep> steps, out string error)
    {
        game = null!;
        steps = [];
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"--from-log: cannot read {path}: {ex.Message}";
            return false;
        }
        var games = PlayLog.Read(lines);
        var chosen = number is { } n ? games.Find(g => g.Start.Game == n) : games.LastOrDefault();
        if (chosen is null)
        {
            error = number is { } wanted
                ? string.Create(CultureInfo.InvariantCulture, $"--from-log: the last run in {path} has no game {wanted}")
                : $"--from-log: {path} has no game started";
            return false;
        }
        if (chosen.Actions.Exists(a => a.Kind == PlayActionKind.FreeVehicle))
        {
            error = "--from-log: the game takes a free vehicle for a video; which vehicle is the ads' choice, so it cannot be replayed";
            return false;
        }
        game = chosen;
        steps = chosen.Actions.Select(Step).ToList();
        error = "";
        return true;
    }

    /// <summary>The run begins as the logged game began: its seed and place in the run, the player's frontier, tutorial and stock.</summary>
    public static PlaySetup Setup(PlayStart start, PlaySetup given) => given with
    {
        Seed = start.Seed,
        Game = start.Game,
        PlayerLevel = start.Frontier,
        Tutorial = start.Tutorial,
        Coins = start.Coins,
        Boosters = start.Boosters,
        TapThroughTutorial = start.Tutorial,
    };

    private static PlayStep Step(PlayAction action) => action.Kind switch
    {
        PlayActionKind.Launch => new PlayStep(action.Cell),
        PlayActionKind.BoosterTaken => new PlayStep(new Tile(-1, -1), LaunchList.BoosterPrefix + action.Vehicle),
        PlayActionKind.BoosterGivenBack => new PlayStep(new Tile(-1, -1), LaunchList.Unbooster),
        PlayActionKind.MovesBought => new PlayStep(new Tile(-1, -1), LaunchList.BuyMoves),
        _ => new PlayStep(new Tile(-1, -1), LaunchList.WatchMoves),
    };
}
