using System.Numerics;

namespace Larkmoor.Rules.State;

/// <summary>
/// One piece of the train between turns: the head (0) or a wagon (−1 to −4); the track index it
/// stands on (negative while it still waits off the board) and its place in the world.
/// </summary>
public sealed class TrainPieceData
{
    public int Piece { get; internal set; }

    public int TrackIndex { get; internal set; }

    internal int SettledIndex { get; set; }

    public Vector2 Position { get; internal set; }

    internal long ObjectOrder { get; set; }

    internal long ControllerOrder { get; set; }

    internal TrainPieceData Copy() => (TrainPieceData)MemberwiseClone();
}
