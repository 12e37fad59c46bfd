using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Boards;

/// <summary>
/// A helicopter coming in to land: it flies to a point up and to the left of its pad, then
/// settles onto the pad in one second, counts one pad served and puffs dust.
/// </summary>
public sealed class Helicopter : Component
{
    public const float ApproachSpeed = 7f;
    public const float DescentSeconds = 1f;
    public static readonly Vector2 ApproachOffset = new(-1.5f, 1.5f);

    public Animator anim = null!;
    public ParticleEffect smokeEfect = null!;

    private Rotate rotor = null!;

    /// <summary>The pad it lands on, in pad order; −1 when it was not sent to one of the board's pads.</summary>
    public int PadIndex { get; private set; } = -1;

    public bool IsFlying { get; private set; }

    public bool IsLanded { get; private set; }

    protected override void Awake()
    {
        anim = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        anim.Define("run", AnimationClip.Idle(0.4f, 0.03f)).Define("idle", AnimationClip.Idle(0.8f, 0.02f));
        var blades = GameObject.CreateChild("rotor", Vector2.Zero);
        blades.Transform.Size = Transform.Size;
        var picture = blades.AddComponent<SpriteRenderer>();
        picture.Sprite = "helicopter_rotor";
        picture.SortingOrder = BoardLayers.AboveBoard + 1;
        picture.RaycastTarget = false;
        rotor = blades.AddComponent<Rotate>();
        rotor.Enabled = false;
        var dust = GameObject.CreateChild("landing smoke", Vector2.Zero);
        dust.Transform.Size = Transform.Size;
        smokeEfect = dust.AddComponent<ParticleEffect>();
        smokeEfect.Style = ParticleStyle.Puff;
        smokeEfect.SortingOrder = BoardLayers.AboveBoard - 1;
    }

    public void MoveToTarget(Vector2 pos, Action? callback)
    {
        IsFlying = true;
        rotor.Enabled = true;
        PadIndex = FindPad(pos);
        anim.Play("run", loop: true);
        GameObject.MoveTo(pos + ApproachOffset, ApproachSpeed).SetSpeedBased().OnComplete(() =>
        {
            anim.Play("idle", loop: true);
            GameObject.MoveTo(pos, DescentSeconds).SetEase(Ease.InOutQuad).OnComplete(() => Land(callback));
        });
    }

    /// <summary>Counted as landed, whatever its flight shows this frame.</summary>
    public void SetLanded()
    {
        IsFlying = false;
        IsLanded = true;
    }

    private void Land(Action? callback)
    {
        IsFlying = false;
        IsLanded = true;
        rotor.Enabled = false;
        smokeEfect.Play();
        callback?.Invoke();
    }

    /// <summary>The board's pad whose marker stands at the landing point.</summary>
    private static int FindPad(Vector2 pos)
    {
        var pads = GamePlayController.Instance?.board.lsParkPosition;
        if (pads is null)
        {
            return -1;
        }
        for (var k = 0; k < pads.Count; k++)
        {
            if (Vector2.DistanceSquared(pads[k].Position, pos) < 1e-4f)
            {
                return k;
            }
        }
        return -1;
    }
}
