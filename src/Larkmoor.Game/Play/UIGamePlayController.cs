using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>The game screen's star field: the bar that fills towards three stars and the star marks on it.</summary>
public sealed class UIGamePlayController : Component
{
    public StarField starField = null!;
}
