/*
 * Holds the scene keys; PlaceholderScenes also shows two of them as titles.
 */
namespace Larkmoor.Game.Scenes;

public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Main = "MainScene";
    public const string GamePlay = "Game 2";
    public const string Editor = "Map";
}
