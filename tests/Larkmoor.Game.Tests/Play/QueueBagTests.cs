/*
 * Checks which car the launch queue offers next. The Offers helper notes the current car, launches
 * it up the free column 1 and plays the turn out, so the cars that block the board stay as they
 * are and the list shows the queue's choices alone. Levels 1 and 2 have a fixed sequence; the
 * other tests repeat over four seeds because the order within a cycle may differ.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

public sealed class QueueBagTests
{
    // Column 1 is clear from bottom to top, so a car launched up there always leaves the board.
    private static TestLevel ColourLevel() => new TestLevel(6, 6, 10)
        .Car(3, 2, CarType.CarBlue, CarDirection.Right)
        .Add(4, 2, TestLevel.Wall)
        .Car(3, 3, CarType.CarRed, CarDirection.Right)
        .Add(4, 3, TestLevel.Wall);

    private static List<CarType> Offers(PlayHost play, int launches)
    {
        var offers = new List<CarType>();
        for (var i = 0; i < launches; i++)
        {
            play.WaitReady();
            // The offer must be read before the launch, since the turn that follows brings in the
            // next car.
            offers.Add((CarType)play.Queue.currentCar);
            play.Turn(1, 5);
        }
        return offers;
    }

    [Theory]
    [InlineData(1, new[] { CarType.CarGreen, CarType.CarRed, CarType.CarYelow, CarType.CarBlue, CarType.CarRed, CarType.CarBlue })]
    [InlineData(2, new[] { CarType.CarPink, CarType.CarBlue, CarType.CarRed, CarType.CarBlue, CarType.CarRed })]
    public void TheFirstLevelsOfferTheirScriptedCarsThenTheBoardsColoursInBoardOrder(int level, CarType[] expected)
    {
        using var play = new PlayHost(ColourLevel().Map, levelNumber: level);

        // Blue stands in row 2 and red in row 3, so board order is blue, then red. Level 1 ends
        // its script with yellow and goes on blue, red, blue; level 2 does so after pink.
        Assert.Equal(expected, Offers(play, expected.Length));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachCycleOffersEveryColourOnTheBoardOnce(int seed)
    {
        using var play = new PlayHost(ColourLevel().Map, seed: seed);

        var offers = Offers(play, 4);

        // Two colours make a cycle of two, so four offers are two full cycles. Sorting each pair
        // drops the order, which depends on the seed.
        Assert.Equal([CarType.CarRed, CarType.CarBlue], offers.Take(2).Order());
        Assert.Equal([CarType.CarRed, CarType.CarBlue], offers.Skip(2).Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AColourThatHasLeftTheBoardIsNotOfferedAgain(int seed)
    {
        // The red car is free to leave in the first sweep; only blue stays.
        var level = new TestLevel(6, 6, 10)
            .Car(3, 2, CarType.CarBlue, CarDirection.Right)
            .Add(4, 2, TestLevel.Wall)
            .Car(3, 3, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map, seed: seed);

        var offers = Offers(play, 4);

        Assert.DoesNotContain((CarType.CarRed, CarDirection.Right, 3, 3), play.Cars());
        // The first offer is left out because it was made before the sweep in which the red car
        // drove away, so it may still be red.
        Assert.All(offers.Skip(1), offer => Assert.Equal(CarType.CarBlue, offer));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnOfferThatSkipsAColourGoneFromTheBoardSlidesInOnce(int seed)
    {
        // The red car leaves in the first sweep while the bag still holds red.
        var level = new TestLevel(6, 6, 10)
            .Car(3, 2, CarType.CarBlue, CarDirection.Right)
            .Add(4, 2, TestLevel.Wall)
            .Car(3, 3, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map, seed: seed);
        var slot = play.Queue.carImg.GameObject;

        for (var turn = 0; turn < 3; turn++)
        {
            play.Launch(1, 5);
            // Launch returns before the turn is over, which leaves time to catch the slide as it
            // begins.
            play.Host.RunUntil(() => slot.Tweens.Count > 0, 30, "the next car slides in");

            // A second tween here would mean that the skipped colour had started a slide of its
            // own.
            Assert.Equal(1, slot.Tweens.Count);
        }
    }
}
