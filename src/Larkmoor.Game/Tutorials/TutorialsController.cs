using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Tutorials;

/// <summary>The tutorials of the gameplay scene. No level has a tutorial yet.</summary>
public sealed class TutorialsController : SceneInstance<TutorialsController>
{
    public bool HasTutorial { get; private set; }

    public void SetTutorialsInLevel() => HasTutorial = false;

    public void StartTutorials()
    {
    }
}
