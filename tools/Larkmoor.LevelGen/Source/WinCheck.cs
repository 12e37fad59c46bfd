/*
 * Rejects a level that its win type makes impossible to win, by looking at the compiled board
 * without playing it. Require checks the move count first, then throws what Problem reports, using
 * the header lines kept in the LevelSource. Problem needs only the Map and returns the first fault
 * as text.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Source;

/// <summary>What each win type needs on the board for the level to be winnable at all.</summary>
public static class WinCheck
{
    public static void Require(LevelSource source, Map map)
    {
        var line = source.GivenKeys.GetValueOrDefault("win");
        if (source.Moves <= 0)
        {
            throw new SourceException(source.File, source.GivenKeys.GetValueOrDefault("moves"), 0, "a level needs at least one move");
        }
        var problem = Problem(map);
        if (problem is not null)
        {
            throw new SourceException(source.File, line, 0, problem);
        }
    }

    /// <summary>Why the board cannot serve its win type, or null when it can.</summary>
    public static string? Problem(Map map)
    {
        var ids = map.mapIds;
        bool Any(Func<int, bool> test) => ids.Any(item => test(item.idContent));
        // The arms are tried from the top, so a Grass board with no grass reports that before its
        // target is looked at. Win types with no matching arm give null.
        return map.winType switch
        {
            WinType.ClearAllCar when !Any(ContentIds.IsCar) => "a ClearAllCar level needs cars",
            WinType.Ambulance when !Any(ContentIds.IsAmbulance) => "an Ambulance level needs an ambulance",
            WinType.HelicopterPark when map.CompletePads().Count == 0 => "a HelicopterPark level needs a pad (P1)",
            WinType.Train => TrainProblem(map),
            WinType.Snow when !Any(ContentIds.IsSnow) => "a Snow level needs snow (*)",
            WinType.Grass when !Any(ContentIds.IsGrass) => "a Grass level needs grass (%)",
            WinType.Grass when map.numberTarget <= 0 => "a Grass level needs \"target:\" above 0",
            WinType.WreckCar when !Any(ContentIds.IsWreckCar) => "a WreckCar level needs a wreck car (X)",
            _ => null,
        };
    }

    private static string? TrainProblem(Map map)
    {
        // Must come first, because the checks below read cell 0.
        if (map.lsTrainMove.Count < 2)
        {
            return "a Train level needs a track of at least two cells";
        }
        // Cars and blocks both occupy a tile; other contents leave the first track cell free.
        var taken = map.mapIds.Where(m => ContentIds.IsCar(m.idContent) || ContentIds.IsBlock(m.idContent))
            .Select(m => m.tile).ToHashSet();
        if (taken.Contains(map.lsTrainMove[0]))
        {
            return "the first track cell must be free: the train starts before the first car on the track";
        }
        // Cell 0 is known to hold no car by now, so a match is at the second cell or later.
        var onTrack = map.lsTrainMove.Any(t => map.mapIds.Any(m => m.tile == t && ContentIds.IsCar(m.idContent)));
        return onTrack ? null : "a Train level needs a car standing on the track (the train starts before it)";
    }
}
