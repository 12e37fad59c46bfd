/*
 * Turns gameplay sounds into clip names and hands them to SoundController. Play(Sound) picks the
 * name, asking MovePointsClip for the rising steps, and passes it to Play(string). Without a
 * SoundController instance, clips and music are skipped silently.
 */
using Larkmoor.Game.Presentation;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>The gameplay clips by name, played through the scene's sound controller.</summary>
public static class GameSfx
{
    public const string Music = "BGGamPlay";
    public const string CarMoves = "Fx_CarMoves";
    public const string CarShowUp = "FX_CarShowUp";
    public const string TargetClaim = "FX_TargetClaim";
    public const string NormalCar = "FX_NormalCar";
    public const string Ambulance = "FX_Aubulance";

    private static readonly string[] FallbackMovePoints = ["FX_MovePoints_0"];

    /// <summary>The clip of step <paramref name="index"/> of the rising sound, held at the top step.</summary>
    public static string MovePointsClip(int index)
    {
        // Without an FXSound instance or its list, the one fallback name serves every step. With
        // three clips, index 5 gives the clip at 2 and -1 the one at 0. The array must hold at
        // least one clip, as Clamp throws when its maximum is -1.
        var clips = FXSound.Instance?.FX_MovePoints ?? FallbackMovePoints;
        return clips[Math.Clamp(index, 0, clips.Length - 1)];
    }

    public static void Play(string clip) => SoundController.Instance?.PlaySingle(clip);

    /// <summary>The clip of a sound a turn plays.</summary>
    public static void Play(Sound sound)
    {
        // A kind without its own arm falls to the rising sound, the only case that reads
        // sound.Step.
        var clip = sound.Kind switch
        {
            TurnSound.CarMoves => CarMoves,
            TurnSound.ClearMatch => "FX_ClearMatch",
            TurnSound.TargetClaim => TargetClaim,
            TurnSound.GaugeFull => "FX_Bootsters",
            TurnSound.Police => nameof(FXSound.FX_PolieMove),
            TurnSound.TowTruck => nameof(FXSound.FX_Tow_truck),
            TurnSound.Bus => nameof(FXSound.Fx_Bus),
            TurnSound.Helicopter => "FX_Helicopter",
            TurnSound.TrainMove => "FX_TrainMove",
            TurnSound.ComboGood => nameof(FXSound.Fx_ComboGood),
            TurnSound.ComboGreat => nameof(FXSound.Fx_ComboGreat),
            TurnSound.ComboPerfect => nameof(FXSound.Fx_ComboPerfect),
            _ => MovePointsClip(sound.Step),
        };
        Play(clip);
    }

    public static void PlayMusic(string clip) => SoundController.Instance?.PlayMusic(clip);
}
