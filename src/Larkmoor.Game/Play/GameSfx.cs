using Larkmoor.Game.Presentation;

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
        var clips = FXSound.Instance?.FX_MovePoints ?? FallbackMovePoints;
        return clips[Math.Clamp(index, 0, clips.Length - 1)];
    }

    public static void Play(string clip) => SoundController.Instance?.PlaySingle(clip);

    public static void PlayMusic(string clip) => SoundController.Instance?.PlayMusic(clip);
}
