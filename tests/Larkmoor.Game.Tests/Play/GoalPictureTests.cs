/*
 * Plays whole turns on small boards and reads the pictures, animator states and active flags that
 * the player would see. Cones and the wreck are hit by police runs along their row, while grass
 * grows from a match made by a launched car. Each test takes its object from the cell before the
 * first hit and keeps that reference, so it can still be examined after the goal has been met.
 */
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Goals as the board shows them: cone pictures counting down, a wreck car mending, grass growing.</summary>
public sealed class GoalPictureTests
{
    [Fact]
    public void ConesWithThreeHitsShowTheirPicturesCountingDownAndVanishHalfASecondAfterTheLastHit()
    {
        // Each police run along row 3 hits the cones once.
        var level = new TestLevel(7, 6, 5).Add(3, 3, 2012).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var cell = play.Board.allTiles[3, 3];
        var cones = cell.ObjectOf(2012)!;
        var sprite = cones.GetComponent<SpriteRenderer>()!;
        var pictures = new List<string>();

        for (var hit = 0; hit < 2; hit++)
        {
            Assert.True(play.LaunchVehicle(CarType.Police, 0, 3));
            play.WaitReady();
            pictures.Add(sprite.Sprite);
        }
        // The third run is not waited out like the first two, because the moment of the hit is
        // needed: the cell's flag drops at once, while the cones stay visible for a while longer.
        Assert.True(play.LaunchVehicle(CarType.Police, 0, 3));
        play.Host.RunUntil(() => !cell.isTrafficConner, 5, "the last hit");
        var lastHit = play.Now;
        pictures.Add(sprite.Sprite);
        play.Host.RunUntil(() => !cones.ActiveSelf, 5, "the cones to go");

        // The last hit leaves the picture of the second one in place.
        Assert.Equal(["cone_2", "cone_1", "cone_1"], pictures);
        // The margin is a little over one frame at sixty frames a second, since both moments are
        // only noticed between frames.
        Assert.InRange(play.Now - lastHit, 0.5 - 0.02, 0.5 + 0.02);
    }

    [Fact]
    public void AWreckCarShowsItsNextLevelAtEachHitAndFliesOffWhenMended()
    {
        // Each police run along row 3 hits the wreck once; a parked car keeps the level going.
        var level = new TestLevel(7, 6, 5, WinType.WreckCar).Add(3, 3, ContentIds.WreckCar).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var wreck = play.Board.allTiles[3, 3].ObjectOf(ContentIds.WreckCar)!;
        var body = wreck.GetComponent<Animator>()!;
        var sprite = wreck.GetComponent<SpriteRenderer>()!;
        var stages = new List<(string? Level, string Picture)>();

        for (var hit = 0; hit < 4; hit++)
        {
            Assert.True(play.LaunchVehicle(CarType.Police, 0, 3));
            // The fourth hit mends the wreck and wins the level, so that run finishes in the ended
            // state and not in the ready one.
            play.Host.RunUntil(() => play.IsReady || play.IsEnded, 30, "the run");
            stages.Add((body.CurrentState, sprite.Sprite));
        }

        Assert.Equal([("lv2", "wreck_1"), ("lv3", "wreck_2"), ("lv4", "wreck_3"), ("lv5", "wreck_4")], stages);
        Assert.False(wreck.ActiveSelf);
        Assert.True(play.Game.WinPanel.IsWin);
    }

    [Fact]
    public void GrassGrownByAMatchStaysOnItsCellsAndTheTargetShowsItsTickOncePassed()
    {
        // Level 2 offers pink first: the launched car completes a line whose first car stands on grass.
        var level = new TestLevel(7, 6, 3, WinType.Grass).Add(1, 2, ContentIds.Grass)
            .Add(2, 1, TestLevel.Wall).Car(2, 2, CarType.CarPink, CarDirection.Up)
            .Add(3, 1, TestLevel.Wall).Car(3, 2, CarType.CarPink, CarDirection.Up)
            .Add(4, 2, TestLevel.Wall);
        // Two cells grow grass, (2, 2) and (3, 2), so the count passes this target.
        level.Map.numberTarget = 1;
        using var play = new PlayHost(level.Map, levelNumber: 2);

        play.Launch(0, 2);
        play.Host.RunUntil(() => play.IsEnded, 30, "the win panel");

        foreach (var x in new[] { 2, 3 })
        {
            var cell = play.Board.allTiles[x, 2];
            Assert.True(cell.isGrass);
            // Exactly one visible grass object per cell: a second copy left lying there would fail
            // here.
            Assert.Single(cell.objContent, o => o.Name == "grass" && o.ActiveSelf);
        }
        Assert.True(play.Queue.tickTarget.ActiveSelf);
    }
}
