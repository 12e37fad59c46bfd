using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>A marker left on objects used to try texture compression; it does nothing in the game.</summary>
public sealed class TestCompression : Component
{
}
