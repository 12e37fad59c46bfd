using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// Every clip of the game by name, so any screen can name a sound without owning it. Each clip
/// file is named after its field ("Sounds/Fx_Bus.wav"); the arrays number theirs from 0.
/// One instance for the whole process, kept across scene loads.
/// </summary>
public sealed class FXSound : SingleInstance<FXSound>
{
    public string BGGamPlay = nameof(BGGamPlay);
    public string BgMainScene = nameof(BgMainScene);
    public string Fx_Button1 = nameof(Fx_Button1);
    public string Fx_Bus = nameof(Fx_Bus);
    public string Fx_CarMoves = nameof(Fx_CarMoves);
    public string Fx_ComboGood = nameof(Fx_ComboGood);
    public string Fx_ComboGreat = nameof(Fx_ComboGreat);
    public string Fx_ComboPerfect = nameof(Fx_ComboPerfect);
    public string Fx_ComboUnbelivable = nameof(Fx_ComboUnbelivable);
    public string FX_NormalCar = nameof(FX_NormalCar);
    public string FX_CarShowUp = nameof(FX_CarShowUp);
    public string FX_ClearMatch = nameof(FX_ClearMatch);
    public string FX_Helicopter = nameof(FX_Helicopter);
    public string FX_Win = nameof(FX_Win);
    public string FX_Lose = nameof(FX_Lose);
    public string FX_PolieMove = nameof(FX_PolieMove);
    public string FX_Pop_up = nameof(FX_Pop_up);
    public string FX_Star_1 = nameof(FX_Star_1);
    public string FX_Star_2 = nameof(FX_Star_2);
    public string FX_Star_3 = nameof(FX_Star_3);
    public string FX_Tow_truck = nameof(FX_Tow_truck);
    public string FX_TrainMove = nameof(FX_TrainMove);
    public string FX_Bootsters = nameof(FX_Bootsters);
    public string FX_TargetClaim = nameof(FX_TargetClaim);
    public string FX_Aubulance = nameof(FX_Aubulance);

    /// <summary>Cars leaving the board, played in turn.</summary>
    public string[] FX_CarOuts = Numbered(nameof(FX_CarOuts), 8);

    /// <summary>Left-over moves turning into coins, played in turn.</summary>
    public string[] FX_MovePoints = Numbered(nameof(FX_MovePoints), 10);

    private static string[] Numbered(string name, int count)
    {
        var clips = new string[count];
        for (var i = 0; i < count; i++)
        {
            clips[i] = $"{name}_{i}";
        }
        return clips;
    }
}
