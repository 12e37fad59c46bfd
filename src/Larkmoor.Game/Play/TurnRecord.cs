using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>The events a turn reports to those who watch it (tools and tests), by the names they know.</summary>
internal static class TurnRecord
{
    public static void Record(TurnEvent e)
    {
        if (!GameEvents.IsRecording)
        {
            return;
        }
        switch (e)
        {
            case Matched matched:
                GameEvents.Record("match", ("size", matched.Size), ("cars", matched.Cars));
                break;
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
