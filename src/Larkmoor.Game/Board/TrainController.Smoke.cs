namespace Larkmoor.Game.Boards;

/// <summary>The head's smoke: a thin puff while it stands, a thick one while it drives, from the chimney of its facing.</summary>
public sealed partial class TrainController
{
    public void PlayIdleSmoke()
    {
        PlaceSmoke();
        idlePar?.Play();
        runPar?.Stop();
    }

    private void PlayRunSmoke()
    {
        PlaceSmoke();
        runPar?.Play();
        idlePar?.Stop();
    }

    /// <summary>Anchors: [0] along a row, [1] going down, [2] going up.</summary>
    private void PlaceSmoke()
    {
        if (lsPointEffect.Length < 3)
        {
            return;
        }
        var anchor = currentDirect switch
        {
            CarDirection.Down => lsPointEffect[1],
            CarDirection.Up => lsPointEffect[2],
            _ => lsPointEffect[0],
        };
        if (idlePar is not null)
        {
            idlePar.Transform.Position = anchor.Position;
        }
        if (runPar is not null)
        {
            runPar.Transform.Position = anchor.Position;
        }
    }
}
