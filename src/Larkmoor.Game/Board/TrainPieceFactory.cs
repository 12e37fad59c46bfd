using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Boards;

/// <summary>Builds a train piece as its template would: picture, skins, and on the head the smoke and its anchors.</summary>
public static class TrainPieceFactory
{
    private const float PieceSize = 0.84f;

    /// <summary>How long one stream of smoke goes on; the head starts it again at every turn of the track.</summary>
    private const float SmokeSeconds = 3f;

    /// <summary>Chimney positions for a head facing along a row, down and up, in the piece's units.</summary>
    private static readonly Vector2[] SmokeAnchors = [new(0f, 0.3f), new(0f, 0.1f), new(0f, 0.35f)];

    public static TrainController Create(Runtime runtime, int trainIndex, Vector2 position, Transform parent)
    {
        var obj = runtime.Create(trainIndex == 0 ? "train head" : "train wagon " + -trainIndex, Vector2.Zero, parent);
        obj.Transform.Position = position;
        obj.Transform.Size = new Vector2(PieceSize);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = trainIndex == 0 ? TrainLook.HeadSprite(CarDirection.Left) : TrainLook.WagonSprite(trainIndex);
        picture.SortingOrder = BoardLayers.Car;
        picture.RaycastTarget = false;
        var animator = obj.AddComponent<Animator>();
        animator.Define("on", AnimationClip.Squash());
        var piece = obj.AddComponent<TrainController>();
        piece.ske = picture;
        piece.skin = animator;
        if (trainIndex == 0)
        {
            AddSmoke(obj, piece);
        }
        return piece;
    }

    private static void AddSmoke(GameObject head, TrainController piece)
    {
        piece.lsPointEffect = SmokeAnchors.Select(at => head.CreateChild("smoke point", at).Transform).ToArray();
        piece.idlePar = Smoke(head, "idle smoke", 2f, 0.25f);
        piece.runPar = Smoke(head, "run smoke", 10f, 0.4f);
    }

    private static ParticleEffect Smoke(GameObject head, string name, float rate, float scale)
    {
        var obj = head.CreateChild(name, Vector2.Zero);
        obj.Transform.Size = head.Transform.Size;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Smoke;
        effect.Burst = 2;
        effect.Rate = rate;
        effect.EmitSeconds = SmokeSeconds;
        effect.Scale = scale;
        effect.SortingOrder = BoardLayers.Car + 1;
        return effect;
    }
}
