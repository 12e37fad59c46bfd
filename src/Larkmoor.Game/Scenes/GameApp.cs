using Larkmoor.Engine;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Scenes;

/// <summary>Registers every scene and opens the first one; both hosts start the game through here.</summary>
public static class GameApp
{
    /// <summary>Starts at the splash, or straight in level <paramref name="level"/> or the editor when a designer asks for it.</summary>
    /// <param name="tutorials">How the first level opened shows its tutorial; later levels follow the rule.</param>
    public static void Boot(Runtime runtime, int? level = null, bool editor = false, TutorialMode tutorials = TutorialMode.ByRule)
    {
        // The player record lives for the whole process and is read before any screen needs it.
        runtime.Create("DataController").AddComponent<DataController>();
        AdsSetup.AddAds(runtime);
        runtime.Create(nameof(AnalyticsController)).AddComponent<AnalyticsController>();
        runtime.Create(nameof(PylonAPIController)).AddComponent<PylonAPIController>();
        StoreSetup.Add(runtime);
        SplashScene.Register(runtime);
        GamePlayScene.Register(runtime);
        MainScene.Register(runtime);
        EditorScene.Register(runtime, editor ? level : null);
        if (editor)
        {
            // A designer who starts in the editor gets back to it from the levels it plays.
            Editor.DeveloperTools.TurnOnForThisRun(runtime.Settings);
        }
        if (level is { } chosen)
        {
            StaticData.LevelCurrent = chosen;
        }
        if (tutorials != TutorialMode.ByRule)
        {
            SetNextTutorialMode(runtime, tutorials);
        }
        runtime.Scenes.LoadScene(editor ? SceneNames.Editor : level is null ? SceneNames.Splash : SceneNames.GamePlay);
    }

    /// <summary>The next level loaded shows its tutorial this way; later levels follow the rule.</summary>
    public static void SetNextTutorialMode(Runtime runtime, TutorialMode mode)
    {
        void OnLoaded(string scene)
        {
            if (scene == SceneNames.GamePlay && TutorialsController.Instance is { } tutorials)
            {
                tutorials.mode = mode;
                runtime.Scenes.SceneLoaded -= OnLoaded;
            }
        }
        runtime.Scenes.SceneLoaded += OnLoaded;
    }
}
