/*
 * Builds small levels in code, runs them in a PlayHost until they are ready, and checks that the
 * queue's target frame follows the win type: a named picture for a goal, or the cars icon with an
 * empty count.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Play;

public sealed class TargetPictureTests
{
    [Theory]
    [InlineData(WinType.Ambulance, "ambulance_right")]
    [InlineData(WinType.Snow, "snow")]
    [InlineData(WinType.Grass, "grass")]
    [InlineData(WinType.WreckCar, "wreck_0")]
    public void TheTargetFrameShowsThePictureOfTheLevelsGoal(WinType winType, string picture)
    {
        var level = new TestLevel(7, 6, 3, winType).Add(3, 3, 3020).Add(4, 4, 3030).Add(2, 2, 2020).Parked(1, 1);
        level.Map.numberTarget = 1;
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        Assert.True(play.Queue.targetImg.GameObject.ActiveSelf);
        Assert.Equal(picture, play.Queue.targetImg.Sprite);
        Assert.False(play.Queue.clearAllCarsIcon!.ActiveSelf);
    }

    [Fact]
    public void AClearAllCarsLevelShowsCarsInPlaceOfATargetPicture()
    {
        // No win type is passed, so TestLevel falls back to ClearAllCar, the kind that has no
        // target picture.
        using var play = new PlayHost(new TestLevel(7, 6, 3).Parked(1, 1).Map);
        play.WaitReady();

        Assert.False(play.Queue.targetImg.GameObject.ActiveSelf);
        Assert.True(play.Queue.clearAllCarsIcon!.ActiveSelf);
        Assert.Equal("", play.Queue.targetNumTxt.Text);
    }
}
