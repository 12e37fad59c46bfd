using System.Numerics;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Tests.Levels;
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Tests.Tutorials;

/// <summary>A shipped level played by a player whose frontier is <c>frontier</c>, with the tutorial rule on.</summary>
internal sealed class TutorialHost : IDisposable
{
    /// <summary>A spot far from every button: the top left of the board area.</summary>
    public static readonly Vector2 Beside = new(-500f, 0f);

    public TutorialHost(int level, int frontier, Action<GameData>? setUp = null, Map? map = null)
    {
        Play = new PlayHost(map ?? ShippedLevels.Load(level), level, seed: 1, tutorials: TutorialMode.ByRule);
        var data = DataController.Instance!;
        data.EnsureLoaded();
        data.gameData.currentLevel = frontier;
        setUp?.Invoke(data.gameData);
    }

    public PlayHost Play { get; }

    public BaseTutorial? Tutorial => TutorialsController.Instance?.Current;

    public BaseTutorial Script => Tutorial ?? throw new InvalidOperationException("No tutorial was created.");

    public GameData Data => DataController.Instance!.gameData;

    /// <summary>Runs until the script waits for a tap.</summary>
    public TutorialHost AwaitTap(double seconds = 30)
    {
        Play.Host.RunUntil(() => Tutorial is { IsAwaitingTap: true }, seconds, "the tutorial waiting for a tap");
        return this;
    }

    public void TapAt(Vector2 point)
    {
        Play.Host.Runtime.Input.PointerDown(point);
        Play.Host.Step();
        Play.Host.Runtime.Input.PointerUp(point);
        Play.Host.Step();
    }

    public void TapBeside() => TapAt(Beside);

    /// <summary>A tap where the cell's edge button is drawn; the topmost thing there takes it.</summary>
    public void TapCell(int x, int y) => Play.Host.Tap(Play.Button(x, y).GameObject);

    public void Dispose() => Play.Dispose();
}
