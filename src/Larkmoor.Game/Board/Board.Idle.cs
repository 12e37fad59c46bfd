using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>While the game waits for the player, a random car now and then plays a little idle move.</summary>
public sealed partial class Board
{
    private static readonly string[] IdleStates = ["idle_1", "idle_2", "idle_3"];
    private readonly RepeatedWait idleWait = new();

    protected override void Update()
    {
        if (!isStratIdle && isStart && GamePlayController.Instance?.gameState == GameState.wait)
        {
            StartIdleLoop();
        }
    }

    private void StartIdleLoop()
    {
        isStratIdle = true;
        StartSequence(IdleLoop());
    }

    // Looks only: the visual random stream keeps the bag's draws independent of how long the player waits.
    private IEnumerator<object?> IdleLoop()
    {
        var random = Runtime.VisualRandom;
        while (GamePlayController.Instance?.gameState == GameState.wait && cars.Count > 0)
        {
            var car = cars[random.Range(0, cars.Count)];
            var state = IdleStates[random.Range(0, IdleStates.Length)];
            car.GameObject.GetComponent<Animator>()?.Play(state);
            yield return idleWait.Seconds(random.Range(0.5f, 1f));
        }
        isStratIdle = false;
    }
}
