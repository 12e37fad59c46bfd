using Larkmoor.Game.Core;

namespace Larkmoor.Game.Boards;

/// <summary>How a train piece looks for its facing: the head has a picture per facing, wagons turn theirs.</summary>
public static class TrainLook
{
    private const int WagonKinds = 3;

    /// <summary>The piece's skin: "1" along a row, "2" going down, "3" going up.</summary>
    public static string Skin(CarDirection facing) => facing switch
    {
        CarDirection.Down => "2",
        CarDirection.Up => "3",
        _ => "1",
    };

    public static string HeadSprite(CarDirection facing) => facing switch
    {
        CarDirection.Right => "train_head_right",
        CarDirection.Up => "train_head_up",
        CarDirection.Down => "train_head_down",
        _ => "train_head_left",
    };

    /// <summary>Wagons −1, −2, −3 are the three kinds of wagon; the fourth repeats the first.</summary>
    public static string WagonSprite(int trainIndex) => "train_wagon_" + ((-trainIndex - 1) % WagonKinds + 1);

    /// <summary>Wagon pictures are drawn along a row; rotation is counter-clockwise with y up.</summary>
    public static float WagonRotation(CarDirection facing) => facing switch
    {
        CarDirection.Up => 90f,
        CarDirection.Down => 270f,
        _ => 0f,
    };

    /// <summary>
    /// The facing from one track cell towards the next: a change of row wins over a change of
    /// column, and with neither the facing stays.
    /// </summary>
    public static CarDirection Facing(Tile from, Tile to, CarDirection current)
    {
        var facing = current;
        if (to.width < from.width)
        {
            facing = CarDirection.Left;
        }
        else if (to.width > from.width)
        {
            facing = CarDirection.Right;
        }
        if (to.height < from.height)
        {
            facing = CarDirection.Up;
        }
        else if (to.height > from.height)
        {
            facing = CarDirection.Down;
        }
        return facing;
    }
}
