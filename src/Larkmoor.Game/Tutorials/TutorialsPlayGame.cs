using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Tutorials;

/// <summary>Holds a move-car demonstration for a scene to reach; no behaviour of its own.</summary>
public sealed class TutorialsPlayGame : Component
{
    public TutorialsMoveCar? tutMove;
}
