namespace Larkmoor.Game.Scenes;

/// <summary>Names of the map's objects that tools and tests look up.</summary>
public static class MainSceneMapNames
{
    public const string View = "MapView";
    public const string Box = "GiftBox";
    public const string BoxTutorial = "BoxTutorial";
}
