using Larkmoor.Engine;

namespace Larkmoor.Game.Scenes;

/// <summary>Registers every scene and opens the first one; both hosts start the game through here.</summary>
public static class GameApp
{
    /// <summary>Starts at the splash, or straight in level <paramref name="level"/> when a designer asks for it.</summary>
    public static void Boot(Runtime runtime, int? level = null)
    {
        SplashScene.Register(runtime);
        PlaceholderScenes.Register(runtime);
        runtime.Scenes.LoadScene(level is null ? SceneNames.Splash : SceneNames.GamePlay);
    }
}
