/*
 * Translates turn events into named records with keyed values and passes them to GameEvents.
 * TurnPlayer calls it for each event it applies, just before the event reaches the screen, so
 * records follow the order and timing of play. It only reads the event and keeps no state of its
 * own.
 */
using Larkmoor.Game.Core;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>The events a turn reports to those who watch it (tools and tests), by the names they know.</summary>
internal static class TurnRecord
{
    /// <summary>
    /// The record names and keys are what watchers match on, and several differ from the type's
    /// name: Left is recorded as "out", Landed as "pad" and Crushed as "roller". Renaming a type is
    /// harmless here, but changing a string is not.
    /// </summary>
    public static void Record(TurnEvent e)
    {
        // Leaves before any values are gathered or strings built, so an unwatched turn costs only
        // this check.
        if (!GameEvents.IsRecording)
        {
            return;
        }
        // Types without a case, such as Flew, Arrived or Sound, leave no record.
        switch (e)
        {
            case Placed placed:
                GameEvents.Record("car", "type", placed.Type, "direction", placed.Direction, "cell", placed.Cell);
                break;
            case Drove drove:
                GameEvents.Record("drive", "type", drove.Type, "from", drove.From, "to", drove.To);
                break;
            case Turned turned:
                GameEvents.Record("turn", "cell", turned.Cell, "direction", turned.Direction);
                break;
            case Left left:
                GameEvents.Record("out", "type", left.Type, "cell", left.Cell);
                break;
            case Cleared cleared:
                GameEvents.Record("clear", "type", cleared.Type, "cell", cleared.Cell);
                break;
            case Unlocked unlocked:
                // Lower-cased by invariant rules, so the text is the same whatever the machine's
                // language; Turkish rules, for one, would turn "I" into a dotless letter.
                GameEvents.Record("unlock", "cell", unlocked.Cell, "lock", unlocked.Lock.ToString().ToLowerInvariant());
                break;
            case TargetChanged target:
                GameEvents.Record("target", "value", target.Progress);
                break;
            case Offered offered:
                // The cast makes the record carry a CarType; a number with no matching member does
                // not throw and stays as that number.
                GameEvents.Record("offer", "car", (CarType)offered.Car, "vehicle", offered.Vehicle);
                break;
            case Won:
                GameEvents.Record("won");
                break;
            case OutOfMoves:
                GameEvents.Record("nomoves");
                break;
            case Matched matched:
                GameEvents.Record("match", ("size", matched.Size), ("cars", matched.Cars));
                break;
            // Same name and keys as ScoreEvents.Award writes, so watchers read both alike; here
            // the points come from the event, there from the change in the total.
            case Scored scored:
                GameEvents.Record("score", ("points", scored.Points), ("award", scored.Award));
                break;
            case GoalCounted goal:
                GameEvents.Record("goal", ("element", goal.Element), ("cell", goal.Cell));
                break;
            case VirusSpread virus:
                GameEvents.Record("virus", ("cell", virus.Cell));
                break;
            case SpecialDone special:
                GameEvents.Record("special", ("vehicle", special.Vehicle), ("cleared", special.Cells));
                break;
            case TrainStopped train:
                GameEvents.Record("train", ("cell", train.Cell));
                break;
            case Landed landed:
                GameEvents.Record("pad", ("pad", landed.Pad), ("cell", landed.Cell));
                break;
            case Crushed crushed:
                GameEvents.Record("roller", ("cell", crushed.Cell), ("direction", crushed.Direction));
                break;
            case Rules.Turn.Combo combo:
                GameEvents.Record("combo", ("word", combo.Word));
                break;
        }
    }
}
