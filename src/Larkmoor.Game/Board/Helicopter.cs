using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>A helicopter flying to its pad. For now it flies straight down onto the pad in one second.</summary>
public sealed class Helicopter : Component
{
    private const float FlightSeconds = 1f;

    public void MoveToTarget(Vector2 pos, Action? callback, bool isTut)
    {
        GameObject.MoveTo(pos, FlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            if (!isTut)
            {
                GamePlayController.Instance?.moveControll.UpdateTarget(1);
            }
            callback?.Invoke();
        });
    }
}
