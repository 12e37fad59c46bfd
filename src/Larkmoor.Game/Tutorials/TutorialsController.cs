using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// Picks the level's tutorial when the gameplay scene starts: the levels that bring something
/// new have one, shown only while the level is the player's frontier.
/// </summary>
public sealed class TutorialsController : SceneInstance<TutorialsController>
{
    public const int SlotCount = 8;

    /// <summary>The tutorial templates by slot, filled by the scene.</summary>
    public Template?[] listTutorials = new Template?[SlotCount];

    public TutorialMode mode;

    /// <summary>The tutorial of this level, once created.</summary>
    public BaseTutorial? Current { get; private set; }

    public bool HasTutorial => Current is not null;

    /// <summary>The slot of a level's tutorial, if it has one.</summary>
    public static int? SlotOf(int level) => level switch
    {
        1 => 0,
        2 => 1,
        3 => 2,
        7 => 3,
        11 => 6,
        17 => 7,
        27 => 4,
        42 => 5,
        _ => null,
    };

    /// <summary>The tutorials of these slots stage the level's start themselves.</summary>
    public static bool StartsItself(int slot) => slot is 2 or 6 or 7;

    public void SetTutorialsInLevel()
    {
        var level = StaticData.LevelCurrent;
        Runtime.Log.Debug(level.ToString(CultureInfo.InvariantCulture));
        if (mode == TutorialMode.Off || SlotOf(level) is not { } slot || listTutorials[slot] is not { } template)
        {
            return;
        }
        if (mode == TutorialMode.ByRule && level != FrontierLevel())
        {
            return;
        }
        if (StartsItself(slot) && GamePlayController.Instance is { } game)
        {
            game.isStartTut = true;
        }
        Current = Runtime.Instantiate(template, Vector2.Zero).GetComponent<BaseTutorial>();
    }

    public void StartTutorials() => Current?.StartTutorials();

    private int FrontierLevel()
    {
        if (DataController.Instance is not { } data)
        {
            return 0;
        }
        // A level opened straight from the command line starts before the record's first read.
        data.EnsureLoaded();
        return data.LevelCurrent;
    }
}
