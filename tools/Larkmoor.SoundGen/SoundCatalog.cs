/*
 * Lists the clips lazily as pairs of a name and a function that renders it, so enumerating costs
 * no synthesis until Render is called. Program uses each name as the WAV file name and the
 * manifest key, so names must be unique, and changing one changes what the game has to ask for.
 * The order here is also the order of the manifest.
 */
namespace Larkmoor.SoundGen;

/// <summary>Every clip of the game under the name the game loads it by.</summary>
internal static class SoundCatalog
{
    public const int CarOutCount = 8;
    public const int MovePointCount = 10;

    public static IEnumerable<SoundEntry> All()
    {
        yield return new("BGGamPlay", MusicTracks.Gameplay);
        yield return new("BgMainScene", MusicTracks.MainScene);
        yield return new("Fx_Button1", EffectRecipes.ButtonTap);
        yield return new("Fx_Bus", EffectRecipes.BusHorn);
        yield return new("Fx_CarMoves", EffectRecipes.CarMoves);
        yield return new("Fx_ComboGood", EffectRecipes.ComboGood);
        yield return new("Fx_ComboGreat", EffectRecipes.ComboGreat);
        yield return new("Fx_ComboPerfect", EffectRecipes.ComboPerfect);
        yield return new("Fx_ComboUnbelivable", EffectRecipes.ComboUnbelievable);
        yield return new("FX_NormalCar", EffectRecipes.NormalCar);
        yield return new("FX_CarShowUp", EffectRecipes.CarShowUp);
        yield return new("FX_ClearMatch", EffectRecipes.ClearMatch);
        yield return new("FX_Helicopter", EffectRecipes.Helicopter);
        yield return new("FX_Win", EffectRecipes.Win);
        yield return new("FX_Lose", EffectRecipes.Lose);
        yield return new("FX_PolieMove", EffectRecipes.PoliceSiren);
        yield return new("FX_Pop_up", EffectRecipes.PopUp);
        for (var star = 1; star <= 3; star++)
        {
            // The lambda captures the variable, not its value, and a for loop shares one variable
            // between its rounds. Without this copy, a caller that collected the entries first and
            // rendered later would get Star(4) for all three.
            var n = star;
            yield return new($"FX_Star_{n}", () => EffectRecipes.Star(n));
        }

        yield return new("FX_Tow_truck", EffectRecipes.TowTruck);
        yield return new("FX_TrainMove", EffectRecipes.Train);
        yield return new("FX_Bootsters", EffectRecipes.Booster);
        yield return new("FX_TargetClaim", EffectRecipes.TargetClaim);
        yield return new("FX_Aubulance", EffectRecipes.AmbulanceSiren);
        for (var i = 0; i < CarOutCount; i++)
        {
            // Copied for the same reason as the star number; these names count from 0, so they run
            // from 0 to 7.
            var n = i;
            yield return new($"FX_CarOuts_{n}", () => EffectRecipes.CarOut(n));
        }

        for (var i = 0; i < MovePointCount; i++)
        {
            var n = i;
            yield return new($"FX_MovePoints_{n}", () => EffectRecipes.MovePoint(n));
        }
    }
}

/// <summary>
/// Render is not cached: each call synthesises the clip again.
/// </summary>
internal sealed record SoundEntry(string Name, Func<Clip> Render);
