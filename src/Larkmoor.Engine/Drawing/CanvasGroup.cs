using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Drawing;

/// <summary>Fades a whole subtree and switches its input on or off.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
