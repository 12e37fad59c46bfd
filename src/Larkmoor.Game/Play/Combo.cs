using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Play;

/// <summary>The combo word after a turn with two or more clears; it holds the input lock while it shows.</summary>
public sealed class Combo : Component
{
    private const float ShowSeconds = 2.5f;
    private static readonly string[] Sounds = ["Fx_ComboGood", "Fx_ComboGreat", "Fx_ComboPerfect"];

    public bool isCombo;

    public void ComboAnim(int index)
    {
        if (isCombo || index is < 1 or > 3)
        {
            return;
        }
        isCombo = true;
        GameSfx.Play(Sounds[index - 1]);
        Invoke(EndCombo, ShowSeconds);
    }

    private void EndCombo()
    {
        isCombo = false;
        if (GamePlayController.Instance is { } game)
        {
            game.isInTutorial = false;
        }
    }
}
