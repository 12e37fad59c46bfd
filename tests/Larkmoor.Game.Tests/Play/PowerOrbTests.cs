using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Play;

/// <summary>From player level 20 each cleared car sends a power orb to the energy gauge.</summary>
public sealed class PowerOrbTests
{
    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 3)]
    public void FromPlayerLevelTwentyEveryClearedCarSendsAPowerOrbToTheGauge(int playerLevel, int orbs)
    {
        // The launched red car stops at (1, 2), in front of two standing red cars; a fourth keeps the level going.
        var level = new TestLevel(7, 6, 3)
            .Add(2, 1, TestLevel.Wall).Car(2, 2, CarType.CarRed, CarDirection.Up)
            .Add(3, 1, TestLevel.Wall).Car(3, 2, CarType.CarRed, CarDirection.Up)
            .Add(4, 2, TestLevel.Wall).Car(5, 4, CarType.CarRed, CarDirection.Up).Add(5, 3, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        DataController.Instance!.gameData.currentLevel = playerLevel;
        var seen = 0;

        play.Launch(0, 2);
        play.Host.RunUntil(() =>
        {
            seen = Math.Max(seen, Orbs(play).Count);
            return play.IsReady;
        }, 20);
        play.Host.RunSeconds(1.5);

        Assert.Equal(orbs, seen);
        Assert.Empty(Orbs(play));
    }

    private static List<SpriteRenderer> Orbs(PlayHost play) =>
        play.Host.Runtime.FindObjectsOfType<SpriteRenderer>().Where(s => s.Sprite == "orb" && !s.IsDestroyed).ToList();
}
