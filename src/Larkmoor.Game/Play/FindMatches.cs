using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Progress;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>The matches as the player sees them: the matched cars vanish, and each cleared car leaves its marking and a power orb.</summary>
public sealed class FindMatches : Component
{
    private const int PowerOrbLevel = 20;
    private const float OrbStagger = 0.1f;

    public Board? board;

    private int clearedInRound;

    private Board TheBoard => board ??= GamePlayController.Instance?.board
        ?? throw new InvalidOperationException("The matches need the board of their scene.");

    /// <summary>The matched cars start to vanish; held cars keep still, their lock opens instead.</summary>
    public void ShowVanishing(Vanishing vanishing)
    {
        clearedInRound = 0;
        foreach (var id in vanishing.Cars)
        {
            TheBoard.CarById(id)?.GameObject.GetComponent<Animator>()?.Play("off");
        }
    }

    /// <summary>A matched car is cleared: its symbol rises where it stood and, from level 20, an orb flies to the gauge.</summary>
    public void ShowCleared(Cleared cleared)
    {
        var grid = TheBoard;
        var at = grid.CarById(cleared.Car)?.Transform.Position ?? grid.CellPosition(cleared.Cell.width, cleared.Cell.height);
        MatchMarkings.Play(grid, at, cleared.Type);
        if (PlayerLevel() >= PowerOrbLevel)
        {
            grid.IncreasePower(at, OrbStagger * clearedInRound);
        }
        clearedInRound++;
    }

    private static int PlayerLevel() => DataController.Instance is { IsLoaded: true } data ? data.LevelCurrent : 0;
}
