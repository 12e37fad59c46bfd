using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>A one-shot effect that hides its own object a second after its first frame.</summary>
public sealed class BaseEffect : Component
{
    public const float LifeSeconds = 1f;

    protected override void Start() => Invoke(() => GameObject.SetActive(false), LifeSeconds);
}
