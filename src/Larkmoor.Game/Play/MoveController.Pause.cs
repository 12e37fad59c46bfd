using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Play;

/// <summary>The slot's parts that boosters and the pause panel use.</summary>
public sealed partial class MoveController
{
    public GameObject? pausePanel;

    /// <summary>The sparkle around the slot while a booster vehicle waits in it.</summary>
    public ParticleEffect? parBoots;
}
