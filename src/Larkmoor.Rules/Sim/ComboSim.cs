using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// The combo word after a turn with two or more clears: "good", "great" or "per". While it shows
/// the buttons stay locked; the word lifts the lock when it goes.
/// </summary>
internal sealed class ComboSim(TurnSim turn, long order) : SimComponent(turn.World, order, joined: true)
{
    public const float ShowSeconds = 2.5f;
    private static readonly string[] Skins = ["good", "great", "per"];
    private static readonly TurnSound[] Sounds = [TurnSound.ComboGood, TurnSound.ComboGreat, TurnSound.ComboPerfect];

    public bool IsCombo { get; private set; }

    /// <summary>1 "good", 2 "great", 3 "per"; any other index, or a word already showing, does nothing.</summary>
    public void ComboAnim(int index)
    {
        if (IsCombo || index is < 1 or > 3)
        {
            return;
        }
        IsCombo = true;
        turn.Sound(Sounds[index - 1]);
        if (turn.Recording)
        {
            turn.Record(new Combo(Skins[index - 1]));
        }
        Invoke(EndCombo, ShowSeconds);
    }

    private void EndCombo()
    {
        IsCombo = false;
        turn.Game.InputLocked = false;
    }
}
