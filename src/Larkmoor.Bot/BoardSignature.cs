using System.Text;

namespace Larkmoor.Bot;

/// <summary>A text of what a board shows after a turn, so launches that end alike are tried once.</summary>
public static class BoardSignature
{
    public static string Of(BotGame game)
    {
        if (game.Game is not { } play)
        {
            return "";
        }
        var text = new StringBuilder();
        text.Append(game.IsWon).Append(play.moveCount).Append('|').Append(play.moveControll.currentCar)
            .Append('|').Append(BoardValue.Target(play)).Append('|');
        foreach (var car in play.board.cars.OrderBy(c => c.Y).ThenBy(c => c.X))
        {
            text.Append((int)car.car.carType).Append((int)car.direction).Append(car.isLockWheel ? 'L' : '-').Append(car.X).Append(',').Append(car.Y).Append(';');
        }
        return text.ToString();
    }
}
