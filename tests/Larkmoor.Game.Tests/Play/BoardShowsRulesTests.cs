using System.Numerics;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Tests.Levels;
using Larkmoor.Game.Play;
using Larkmoor.Rules.Query;
using Larkmoor.Rules.State;

namespace Larkmoor.Game.Tests.Play;

/// <summary>
/// The board, cars and HUD only play the turns the rules return, so whenever the board rests, what the
/// player sees must be the rules' state: the cars where the rules have them, the items they keep shown,
/// and the moves, score, stars and target of the rules.
/// </summary>
public sealed class BoardShowsRulesTests
{
    private const int TurnsPerLevel = 8;
    private const double ScoreRollSeconds = 1;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, ShippedLevels.Count).Where(n => n % 4 == 1 || n > 60)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void After_every_turn_the_board_at_rest_shows_the_rules_state(int level)
    {
        using var play = new PlayHost(ShippedLevels.Load(level), level, seed: level);
        var picks = new Random(level);
        // The last move would end on the out-of-moves popup, which is not a board at rest.
        for (var turn = 0; turn < TurnsPerLevel && !play.WaitReady().IsEnded && play.Game.Rules!.MovesLeft > 1; turn++)
        {
            var open = Launches.Open(play.Game.Rules!);
            Assert.NotEmpty(open);
            var cell = open[picks.Next(open.Count)];
            Assert.True(play.Turn(cell.width, cell.height), $"level {level}: the launch at {cell} the rules call open was refused");
            play.WaitReady();
            // The buttons open while the score may still be rolling up to its new figure.
            play.Host.RunSeconds(ScoreRollSeconds);
            var differences = Differences(play.Game, play.Game.Rules!).ToList();
            Assert.True(differences.Count == 0, $"level {level}, turn {turn + 1}:\n" + string.Join("\n", differences));
        }
    }

    private static IEnumerable<string> Differences(GamePlayController game, RulesState rules)
    {
        var board = game.board;
        var shownCars = board.cars
            .Where(car => car.GameObject.ActiveInHierarchy)
            .Select(car => (car.car.carType, car.direction, car.X, car.Y, car.isLockWheel))
            .Order().ToList();
        // A rescued ambulance stays in the rules' car list, but has flown to the counter and left its cell free.
        var rulesCars = rules.Cars.Where(car => !rules.CellAt(car.X, car.Y).Free)
            .Select(car => (car.Type, car.Direction, car.X, car.Y, car.Held)).Order().ToList();
        if (!shownCars.SequenceEqual(rulesCars))
        {
            yield return $"cars shown the rules do not have: {string.Join(" ", shownCars.Except(rulesCars))}; "
                + $"cars of the rules not shown: {string.Join(" ", rulesCars.Except(shownCars))}";
        }
        foreach (var car in board.cars.Where(car => car.GameObject.ActiveInHierarchy))
        {
            var cell = board.allTiles[car.X, car.Y].Transform.Position;
            if (Vector2.Distance(car.Transform.Position, cell) > 0.5f)
            {
                yield return $"the car of {car.X},{car.Y} stands at {car.Transform.Position}, its cell is at {cell}";
            }
        }
        for (var x = 0; x < rules.Width; x++)
        {
            for (var y = 0; y < rules.Height; y++)
            {
                var shown = ShownItems(board.allTiles[x, y]);
                var kept = KeptItems(rules.CellAt(x, y));
                if (!shown.SequenceEqual(kept))
                {
                    yield return $"cell {x},{y} shows items {string.Join(",", shown)}; the rules keep {string.Join(",", kept)}";
                }
                if (ButtonLook(board.allTiles[x, y]) is { } alpha && alpha != (rules.CellAt(x, y).Free ? 1f : 0f))
                {
                    yield return $"the button of {x},{y} shows at alpha {alpha}; its cell is {(rules.CellAt(x, y).Free ? "free" : "taken")}";
                }
            }
        }
        var hud = (Moves: game.moveControll.movenumberTxt.Text, Score: game.moveControll.scoreTxt.Text, Stars: ScoreController.Instance!.totalStars);
        var said = (Moves: rules.MovesLeft.ToString(), Score: rules.Score.Total.ToString(), rules.Score.Stars);
        if (hud != said)
        {
            yield return $"the HUD shows {hud}; the rules have {said}";
        }
        if (rules.WinType is not (WinType.ClearAllCar or WinType.Train) && game.moveControll.targetNumTxt.Text != $"{rules.TargetProgress}/{rules.TargetTotal}")
        {
            yield return $"the target shows {game.moveControll.targetNumTxt.Text}; the rules have {rules.TargetProgress}/{rules.TargetTotal}";
        }
        if (game.moveControll.currentCar != rules.Queue.Offered)
        {
            yield return $"the slot offers {game.moveControll.currentCar}; the rules offer {rules.Queue.Offered}";
        }
    }

    /// <summary>Snow and knocked-over cones stay among the cell's items, but the player sees the snow fly off and the cones go.</summary>
    private static List<int> KeptItems(in Cell cell)
    {
        var snow = cell.Snow;
        var cones = cell.Cones;
        return cell.Entries
            .Where(e => !ContentIds.IsCar(e.Id) && e.Shown && (snow || !ContentIds.IsSnow(e.Id)) && (cones || !ContentIds.IsTrafficCone(e.Id)))
            .Select(e => e.Id).Order().ToList();
    }

    /// <summary>A button shows on a free cell and is covered on a taken one.</summary>
    private static float? ButtonLook(TileBackground tile) => tile.objContent
        .FirstOrDefault(obj => obj.GetComponent<ButtonDirection>() is not null)?.GetComponent<Larkmoor.Engine.Drawing.SpriteRenderer>()?.Alpha;

    private static List<int> ShownItems(TileBackground tile)
    {
        var ids = new List<int>();
        for (var i = 0; i < tile.lsMapId.Count && i < tile.objContent.Count; i++)
        {
            var id = tile.lsMapId[i].idContent;
            if (!ContentIds.IsCar(id) && tile.objContent[i].ActiveSelf)
            {
                ids.Add(id);
            }
        }
        ids.Sort();
        return ids;
    }
}
