namespace Larkmoor.Rules.Tests.Boards;

/// <summary>Games of boards written as text, played through the rules as the player plays them.</summary>
internal static class Games
{
    /// <summary>One frame of game time, the step every time in a turn comes in.</summary>
    public const double Frame = 1.0 / 60.0;

    /// <summary>Level 5 by default: past the scripted bags of the first levels.</summary>
    public static RulesState Start(string board, int moves = 5, WinType win = WinType.ClearAllCar, int target = 0,
        int seed = 0, int level = 5, int playerLevel = 1) =>
        Turn.Rules.Start(TextBoard.Parse(board, moves, win, target), Catalogue.Shipped, new GameStart(level, seed, playerLevel));

    /// <summary>Releases the button of the edge cell (x, y).</summary>
    public static TurnResult Launch(this RulesState state, int x, int y) => Turn.Rules.Apply(state, new Launch(new Tile(x, y)));

    public static void AssertBoard(string expected, RulesState state) =>
        Assert.Equal(BoardPicture.Normalize(expected), BoardPicture.Draw(state));

    public static List<T> All<T>(this IEnumerable<TurnEvent> events) where T : TurnEvent => events.OfType<T>().ToList();
}
