/*
 * Checks where the colour symbols appear and when they change. EveryColour builds one board with
 * all colours and a special vehicle, and SymbolOn finds a car's symbol as its child object named
 * "Marking". The tests compare the setting on and off, repaint a car in play, and watch a match
 * being cleared frame by frame, since its symbols exist only for a while.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>The "Car markings" setting: one white symbol per colour on board cars, the slot car and match sparkles.</summary>
public sealed class CarMarkingTests
{
    /// <summary>
    /// The order matters: colour i stands at x = 2 + i, and the expected sprite names are listed in
    /// the same order.
    /// </summary>
    private static readonly CarType[] Colours = [CarType.CarRed, CarType.CarYelow, CarType.CarGreen, CarType.CarBlue, CarType.CarPink];

    /// <summary>One standing car of each colour in row 2, and a fire truck in row 4.</summary>
    private static PlayHost EveryColour(bool markings)
    {
        var level = new TestLevel(9, 7, 3);
        for (var i = 0; i < Colours.Length; i++)
        {
            // The wall above each car, which faces up, keeps it in place. The five neighbours all
            // differ in colour, so they form no match.
            level.Add(2 + i, 1, TestLevel.Wall).Car(2 + i, 2, Colours[i], CarDirection.Up);
        }
        level.Add(2, 3, TestLevel.Wall).Car(2, 4, CarType.Amblulance, CarDirection.Up);
        var play = new PlayHost(level.Map, carMarkings: markings);
        play.WaitReady();
        // One more frame after the board is ready lets the symbols be brought up to date before a
        // test reads them.
        play.Host.Step();
        return play;
    }

    /// <summary>
    /// Null means the car has no symbol object at all, which differs from a symbol that is there
    /// but disabled.
    /// </summary>
    private static SpriteRenderer? SymbolOn(GameObject car) =>
        car.Transform.Find("Marking")?.GameObject.GetComponent<SpriteRenderer>();

    [Fact]
    public void With_the_markings_on_every_colour_shows_its_own_symbol_and_a_special_vehicle_none()
    {
        using var play = EveryColour(markings: true);

        var symbols = Colours.Select((_, i) => SymbolOn(play.CarAt(2 + i, 2)!.GameObject)!).ToList();
        Assert.All(symbols, symbol => Assert.True(symbol.Enabled));
        Assert.Equal(["mark_red", "mark_yellow", "mark_green", "mark_blue", "mark_pink"], symbols.Select(s => s.Sprite));
        // The special vehicle does have the object, so it is the renderer's Enabled flag that must
        // be off.
        Assert.False(SymbolOn(play.CarAt(2, 4)!.GameObject)!.Enabled);

        // The slot car is part of the interface, so its symbol is drawn by an Image, not a
        // SpriteRenderer.
        var slot = play.Queue.carImg.Transform.Find("Marking")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(Game.Presentation.CarMarkings.SymbolOf(play.Queue.currentCar), slot.Sprite);
    }

    [Fact]
    public void Off_by_default_no_car_carries_a_symbol()
    {
        using var play = EveryColour(markings: false);

        Assert.False(Game.Presentation.CarMarkings.IsOn(play.Host.Runtime.Settings));
        // With the setting off the child object must not exist, neither on the cars nor in the
        // slot.
        Assert.All(play.Board.cars, car => Assert.Null(SymbolOn(car.GameObject)));
        Assert.Null(play.Queue.carImg.Transform.Find("Marking"));
    }

    [Fact]
    public void A_repainted_car_takes_the_symbol_of_its_new_colour()
    {
        using var play = EveryColour(markings: true);
        var red = play.CarAt(2, 2)!;

        // Only the type is changed, with no call to refresh the symbol; a single frame has to be
        // enough for it to follow.
        red.car.carType = CarType.CarBlue;
        play.Host.Step();

        Assert.Equal("mark_blue", SymbolOn(red.GameObject)!.Sprite);
    }

    [Fact]
    public void A_cleared_match_lets_its_colour_symbol_rise_where_each_car_stood()
    {
        // Level 2 offers pink first: the launched car stops in front of two standing pink cars.
        var level = new TestLevel(7, 6, 3)
            .Add(2, 1, TestLevel.Wall).Car(2, 2, CarType.CarPink, CarDirection.Up)
            .Add(3, 1, TestLevel.Wall).Car(3, 2, CarType.CarPink, CarDirection.Up)
            .Add(4, 2, TestLevel.Wall);
        using var play = new PlayHost(level.Map, levelNumber: 2, carMarkings: true);
        play.WaitReady();
        // Holds the objects themselves, so a symbol visible over many frames is counted once.
        var seen = new HashSet<GameObject>();

        play.Launch(0, 2);
        play.Host.RunUntil(() =>
        {
            foreach (var obj in play.Board.lsAllobjInGame)
            {
                // Add is the last condition and returns true only for a new object, so each symbol
                // has its sprite checked the first time it is seen.
                if (obj is { IsDestroyed: false, Name: "MatchMarking" } && seen.Add(obj))
                {
                    Assert.Equal("mark_pink", obj.GetComponent<SpriteRenderer>()!.Sprite);
                }
            }
            // The condition runs after each look at the board, so collecting goes on until the
            // turn is over.
            return play.IsEnded || play.IsReady;
        }, 20, "the turn to end");

        // Two standing pink cars and the launched one make three.
        Assert.Equal(3, seen.Count);
        Assert.Empty(play.Board.cars);
    }
}
