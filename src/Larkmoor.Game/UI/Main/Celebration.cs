using System.Numerics;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// Cheers each time the panel it sits on appears: confetti bursts from the trophy, the win tune
/// plays and the trophy sways; clearing every level deserves more than a plain notice.
/// </summary>
public sealed class Celebration : Component
{
    public const string Tune = "FX_Win";
    private const float SwaySeconds = 0.7f;
    private const float SwayScale = 1.08f;

    public ParticleEffect confetti = null!;
    public GameObject trophy = null!;

    protected override void OnEnable()
    {
        confetti.Play();
        SoundController.Instance?.PlaySingle(Tune);
        trophy.Tweens.KillAll();
        trophy.Transform.LocalScale = Vector2.One;
        trophy.ScaleTo(SwayScale, SwaySeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(realTime: true);
    }

    protected override void OnDisable() => trophy.Tweens.KillAll();
}
