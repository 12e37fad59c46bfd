using System.Text;

namespace Larkmoor.Bot;

/// <summary>A text of what a board shows after a turn, so launches that end alike are tried once.</summary>
public static class BoardSignature
{
    public static string Of(RulesGame game)
    {
        var state = game.State;
        var text = new StringBuilder();
        text.Append(game.IsWon).Append(state.MovesLeft).Append('|').Append(state.Queue.Offered)
            .Append('|').Append(BoardValue.Target(state)).Append('|');
        foreach (var car in state.Cars.OrderBy(c => c.Y).ThenBy(c => c.X))
        {
            text.Append((int)car.Type).Append((int)car.Direction).Append(car.Held ? 'L' : '-').Append(car.X).Append(',').Append(car.Y).Append(';');
        }
        return text.ToString();
    }
}
