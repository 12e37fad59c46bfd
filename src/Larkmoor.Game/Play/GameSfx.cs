using Larkmoor.Engine.Audio;

namespace Larkmoor.Game.Play;

/// <summary>
/// The gameplay clips by name and one effect voice to play them on, owned by the game play
/// controller of the scene.
/// </summary>
public static class GameSfx
{
    public const string Music = "BGGamPlay";
    public const string CarMoves = "Fx_CarMoves";
    public const string CarShowUp = "FX_CarShowUp";
    public const string TargetClaim = "FX_TargetClaim";
    public const string NormalCar = "FX_NormalCar";
    public const string Ambulance = "FX_Aubulance";
    public const int MovePointsCount = 10;

    private static readonly string[] MovePoints = BuildArray("FX_MovePoints_", MovePointsCount);

    private static AudioSource? voice;

    /// <summary>The clip of step <paramref name="index"/> of the rising sound, held at the top step.</summary>
    public static string MovePointsClip(int index) => MovePoints[Math.Clamp(index, 0, MovePoints.Length - 1)];

    internal static void Attach(AudioSource effects) => voice = effects;

    public static void Play(string clip)
    {
        if (voice is { IsDestroyed: false })
        {
            voice.PlayOneShot(clip);
        }
    }

    private static string[] BuildArray(string prefix, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++)
        {
            names[i] = prefix + i;
        }
        return names;
    }
}
