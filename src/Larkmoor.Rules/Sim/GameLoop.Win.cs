using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>The end-of-level bonus (every move left is worth 500 points) and the win panel.</summary>
internal sealed partial class GameLoop
{
    public const int PointsPerMoveLeft = 500;
    private const float BonusStepSeconds = 0.1f;
    private const float WinPanelDelay = 1f;

    public void StartCoin() => StartRecvCoin(0f);

    public void StartRecvCoin(float delayStart) => StartSequence(RecvCoin(delayStart));

    /// <summary>The level is won, from here on; the first time is the moment it was won.</summary>
    public void SetWon()
    {
        if (!IsWin && turn.Recording)
        {
            turn.Record(new Won());
        }
        IsWin = true;
    }

    private IEnumerator<object?> RecvCoin(float delayStart)
    {
        yield return SimWait.Seconds(delayStart);
        if (MoveCount == 0)
        {
            SetWon();
            Invoke(ShowWin, WinPanelDelay);
            yield break;
        }
        var step = 0;
        for (var i = MoveCount - 1; i >= 0; i--)
        {
            turn.Sound(TurnSound.Points, step);
            step++;
            var shown = i;
            turn.Score.AddBonus(PointsPerMoveLeft, () => OnBonusShown(shown));
            yield return SimWait.Seconds(BonusStepSeconds);
        }
    }

    private void OnBonusShown(int movesShown)
    {
        if (movesShown == 0)
        {
            Invoke(ShowWin, WinPanelDelay);
        }
    }
}
