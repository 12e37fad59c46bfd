/*
 * Checks the sprite, scale and position of road rollers, and the objects on the cells they cross,
 * after one turn played through PlayHost. Most levels start from Level, whose free row 5 lets a
 * launch from (0, 5) pass the turn without disturbing the roller. Objects that should vanish or
 * stay are looked up before that turn and inspected after it, since the cell may no longer hold
 * them by then.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Road rollers as the board shows them: mirrored or pictured for their way, on the cell they rolled to.</summary>
public sealed class RollerTests
{
    /// <summary>
    /// Content ids for the way a roller faces at the start. Rows count downwards, so the down
    /// roller at (3, 3) is blocked by a wall at (3, 4).
    /// </summary>
    private const int RollerRight = 2030;
    private const int RollerLeft = 2031;
    private const int RollerUp = 2032;
    private const int RollerDown = 2033;

    /// <summary>7×7 with row 5 free for launches from (0, 5) and a blue car held in place so the level goes on.</summary>
    private static TestLevel Level(WinType winType = WinType.ClearAllCar) =>
        new TestLevel(7, 7, 5, winType).Car(5, 4, CarType.CarBlue, CarDirection.Up).Add(5, 3, TestLevel.Wall);

    /// <summary>
    /// Fails unless the board has exactly one roller, so it does not suit a level with two.
    /// </summary>
    private static RoadRoller Roller(PlayHost play) => Assert.Single(play.Board.lsRoadRoller);

    /// <summary>
    /// The roller at (3, 2) faces the wall at (4, 2), so it turns left and rolls onto (2, 2), where
    /// a locked red car stands.
    /// </summary>
    [Fact]
    public void ARollerTurningAtAWallShowsMirroredOnTheCellItCrushedWhereTheCarAndItsLockHaveGone()
    {
        var level = Level().Add(3, 2, RollerRight).Add(4, 2, TestLevel.Wall)
            .Car(2, 2, CarType.CarRed, CarDirection.Up).Add(2, 2, ContentIds.WheelLock).Add(2, 1, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var car = play.CarAt(2, 2)!;
        var lockMarker = play.Board.allTiles[2, 2].objContent.Single(o => o.Name == "wheel lock");

        play.Turn(0, 5);

        var roller = Roller(play);
        // A negative X scale mirrors the sprite, which is how a roller that started to the right
        // shows that it now rolls left.
        Assert.True(roller.Transform.LocalScale.X < 0f);
        Assert.Equal(play.Board.CellPosition(2, 2).X, roller.Transform.Position.X, 3);
        Assert.True(car.IsDestroyed || car.GameObject.IsDestroyed);
        Assert.Null(play.Board.allDots[2, 2]);
        Assert.False(lockMarker.ActiveSelf);
    }

    /// <summary>
    /// Turning between up and down swaps the picture and keeps scale 1. The left roller that turns
    /// right is shown with the left picture at scale -1, so both values must be checked together.
    /// </summary>
    [Theory]
    [InlineData(RollerDown, 3, 4, "roadroller_up", 1f)]
    [InlineData(RollerUp, 3, 2, "roadroller_down", 1f)]
    [InlineData(RollerLeft, 2, 3, "roadroller_left", -1f)]
    public void ARollerFacingAWallShowsThePictureOfTheWayItRollsInstead(int roller, int wallX, int wallY, string picture, float scaleX)
    {
        using var play = new PlayHost(Level().Add(3, 3, roller).Add(wallX, wallY, TestLevel.Wall).Map);

        play.Turn(0, 5);

        var moved = Roller(play);
        Assert.Equal(picture, moved.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(scaleX, moved.Transform.LocalScale.X);
    }

    [Fact]
    public void SnowARollerFlattensLeavesTheBoardWhileGrassAndArrowsItCrossesStayShown()
    {
        // The roller rolls from (1, 2) onto snow at (2, 2); a second roller rolls onto grass with an arrow at (2, 4).
        var level = Level(WinType.Snow).Add(1, 2, RollerRight).Add(2, 2, ContentIds.Snow).Add(4, 2, TestLevel.Wall).Add(2, 1, ContentIds.Snow)
            .Add(1, 4, RollerRight).Add(2, 4, ContentIds.Grass).Add(2, 4, ContentIds.Arrow + (int)CarDirection.Up).Add(4, 4, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var snow = play.Board.allTiles[2, 2].objContent.Single(o => o.Name == "snow");
        var markings = play.Board.allTiles[2, 4].objContent.ToList();

        play.Turn(0, 5);

        Assert.False(snow.ActiveSelf);
        // Expects the same objects in the same order, so markings that were removed and created
        // again would fail too.
        Assert.Equal(markings, play.Board.allTiles[2, 4].objContent);
        Assert.All(markings, marking => Assert.True(marking.ActiveSelf));
    }

    [Fact]
    public void AVirusThatSpreadsOntoTheCellARollerLeftShowsThereAndGoesWhenAPoliceCarHitsIt()
    {
        // The roller leaves (2, 2) in the first turn; walls leave the virus at (2, 3) that cell alone to spread to.
        var level = new TestLevel(7, 7, 5).Parked(4, 1).Add(2, 2, RollerRight)
            .Add(2, 3, ContentIds.Virus).Add(1, 3, TestLevel.Wall).Add(3, 3, TestLevel.Wall).Add(2, 4, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.Turn(0, 5);
        var spread = play.Board.allTiles[2, 2].ObjectOf(ContentIds.Virus);
        // The pattern also fails on null, so a virus that never spread is caught here and not at
        // the last assertion.
        Assert.True(spread is { ActiveSelf: true });

        Assert.True(play.LaunchVehicle(CarType.Police, 0, 2));
        play.WaitReady();

        Assert.False(spread.ActiveSelf);
    }
}
