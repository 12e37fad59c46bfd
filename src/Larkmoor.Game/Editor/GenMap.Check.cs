using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>Check: the level's soundness first, then the level bot on a few seeds in the background.</summary>
public sealed partial class GenMap
{
    public const int CheckSeeds = 5;

    public Image? checkBar;
    private int shownFinished = -1;
    public LevelCheckJob? CheckJob { get; private set; }

    /// <summary>Starts a check; false when the level is refused or a check is already running.</summary>
    public bool StartCheck() => Accepted(BeginCheck());

    private bool BeginCheck()
    {
        if (CheckJob is { IsDone: false })
        {
            return false;
        }
        if (myMap.width == 0 || myMap.height == 0)
        {
            Say("Build or load a grid first.");
            return false;
        }
        var problems = LevelValidator.Validate(myMap, mapData.Facts, "Level " + level.ToString(CultureInfo.InvariantCulture));
        var problem = problems.Count > 0 ? problems[0].Field + ": " + problems[0].Reason : LevelSoundness.FirstProblem(myMap);
        if (problem is not null)
        {
            Say("Refused: " + problem);
            return false;
        }
        if (LevelCheckService.Instance?.Checker is not { } checker)
        {
            Say("The level is sound; no level bot in this build to play it.");
            return false;
        }
        var copy = LevelJson.TryParse(LevelJson.Write(myMap), "editor", out var map, out _) ? map : myMap;
        CheckJob = checker.Start(copy, CheckSeeds);
        ShowCheckProgress();
        return true;
    }

    /// <summary>Fills the progress bar as games end, and says the result once they all have.</summary>
    private void ShowCheckProgress()
    {
        if (CheckJob is not { } job || job.Finished == shownFinished)
        {
            return;
        }
        shownFinished = job.Finished;
        if (checkBar is not null)
        {
            checkBar.GameObject.Parent?.SetActive(true);
            checkBar.FillAmount = job.Games == 0 ? 1f : (float)job.Finished / job.Games;
        }
        Say(job.IsDone ? "Check: " + job.Summary() : $"Checking… {job.Finished} of {job.Games} games played");
    }
}
