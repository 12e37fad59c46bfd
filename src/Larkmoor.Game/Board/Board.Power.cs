/*
 * Flies a small orb sprite from a world position to the gauge. IncreasePower starts the PowerOrb
 * sequence, which creates the orb, waits 0.4 seconds and hands the flight to a tween. The tween's
 * completion plays the gauge's effect and animation and destroys the orb.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.Boards;

/// <summary>The power orb a cleared car sends to the energy gauge. The gauge's count is the queue's.</summary>
public sealed partial class Board
{
    private const float OrbSize = 0.5f;

    /// <summary>The gauge the orbs fly to; on the screen's canvas.</summary>
    public Transform? tarGetPower;
    public ParticleEffect? energyEffect;

    public void IncreasePower(Vector2 spawnPos, float timedelay) => StartSequence(PowerOrb(spawnPos, timedelay));

    private IEnumerator<object?> PowerOrb(Vector2 spawnPos, float timedelay)
    {
        var orb = Runtime.Create("orb", spawnPos);
        orb.Transform.Size = new Vector2(OrbSize);
        var sprite = orb.AddComponent<SpriteRenderer>();
        sprite.Sprite = "orb";
        sprite.SortingOrder = BoardLayers.AboveBoard;
        sprite.RaycastTarget = false;
        lsAllobjInGame.Add(orb);
        yield return Wait.Seconds(0.4f);
        // Without a gauge the orb flies to its own spawn point, so the completion step still runs
        // and removes it.
        var target = tarGetPower is null ? spawnPos : Common.CanvasToWorld(tarGetPower);
        // With a timedelay of 0.2 the orb lands 0.4 + 0.2 + 0.8 = 1.4 seconds after the start.
        orb.MoveTo(target, 0.8f).SetDelay(timedelay).SetEase(Ease.StrongIn).OnComplete(() =>
        {
            energyEffect?.Play();
            tarGetPower?.GameObject.GetComponent<Animator>()?.Play("Idle");
            orb.Destroy();
        });
        yield return Wait.Seconds(0.7f);
    }
}
