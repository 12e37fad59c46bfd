/*
 * Fills the result panel's texts. RecordLoss calls TellLoss, which takes its reason from
 * LossReason and the live game; RecordWin calls TellWin once it has a player record.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.UI;

/// <summary>The result panel's own words: what happened, why a level was lost, what a win earned.</summary>
public sealed partial class GameEndController
{
    public const string WinHeadline = "Level complete!";
    public const string LoseHeadline = "Out of moves";
    public const string EarnedText = "+1 energy back";

    public TextLabel? txtHeadlineLose;
    public TextLabel? txtReasonLose;
    public TextLabel? txtEarned;

    private void TellLoss()
    {
        SetText(txtHeadlineLose, LoseHeadline);
        SetText(txtReasonLose, LossReason(GamePlayController.Instance));
    }

    /// <summary>
    /// The caller passes opensNext when the level won is the record's current one, before that is
    /// raised; winning level 3 then announces level 4.
    /// </summary>
    private void TellWin(int level, bool opensNext)
    {
        SetText(txtEarned, opensNext ? $"{EarnedText}  ·  Level {Number(level + 1)} open" : EarnedText);
    }

    /// <summary>Why the moves were not enough, in the level's own goal.</summary>
    public static string LossReason(GamePlayController? game)
    {
        if (game?.board is not { } board)
        {
            return "";
        }
        // Both counts are kept at zero or above, so overshooting a goal never reads as a negative
        // remainder.
        var done = Math.Max(game.moveControll.currentTarNum, 0);
        var left = Math.Max(board.currentTar - done, 0);
        // Train and ClearAllCar are matched first, as their reasons ignore the target count. Other
        // types use it: a target of 10 with 7 done gives "3 to go: 7 of 10 done".
        return game.winType switch
        {
            WinType.Train => "The train did not reach the exit",
            WinType.ClearAllCar => board.cars.Count == 1 ? "1 car was left on the board" : $"{Number(board.cars.Count)} cars were left on the board",
            _ when left > 0 => $"{Number(left)} to go: {Number(done)} of {Number(board.currentTar)} done",
            _ => "",
        };
    }
}
