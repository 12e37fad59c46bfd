using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Putting a special vehicle into the slot, as a booster would, and reading what it did.</summary>
internal static class SpecialLaunch
{
    /// <summary>Offers <paramref name="vehicle"/> instead of the slot's car and launches it from the button of the cell.</summary>
    public static bool LaunchVehicle(this PlayHost play, CarType vehicle, int x, int y)
    {
        play.WaitReady();
        Assert.True(play.Game.PutVehicleInSlot(vehicle));
        return play.Launch(x, y);
    }

    /// <summary>A pink car facing down onto a wall below it: it never moves and keeps a clear-all level from being won.</summary>
    public static TestLevel Parked(this TestLevel level, int x, int y) =>
        level.Car(x, y, CarType.CarPink, CarDirection.Down).Add(x, y + 1, TestLevel.Wall);

    public static IReadOnlyList<GameEvent> EventsOf(this IEnumerable<GameEvent> events, string kind) =>
        events.Where(e => e.Kind == kind).ToList();
}
