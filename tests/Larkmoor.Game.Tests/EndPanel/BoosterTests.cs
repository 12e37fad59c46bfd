/*
 * Plays the booster buttons on a small level: taking one, giving it back, using it up, and being
 * offered one for a video or when none is owned. ReadyLevel prepares the player record before the
 * level is ready, and the tests then tap buttons through the host. A taken booster shows in
 * several places that must agree: the car in the launch queue, its picture, the count in the
 * record, the close mark on the button and the rules' own queue.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Tests.Play;

namespace Larkmoor.Game.Tests.EndPanel;

public sealed class BoosterTests
{
    /// <summary>
    /// A button is tied to its vehicle by index, which equals the CarType number. Single fails the
    /// test if no button or more than one carries it.
    /// </summary>
    private static BoosterBotItem Button(PlayHost play, CarType vehicle) => play.Game.lsBoosterButtons.Single(b => b.index == (int)vehicle);

    /// <summary>
    /// Starts a three-move level with a given player level and stock of boosters. The caller owns
    /// the returned host and must dispose it.
    /// </summary>
    private static PlayHost ReadyLevel(int playerLevel, int rainbows, int towTrucks = 0)
    {
        var play = new PlayHost(EndPanelSteps.OneMoveLevel(moves: 3));
        var record = play.Record();
        record.currentLevel = playerLevel;
        // The stock is listed as rainbow, tow truck, police. Police is always 0 here, which the
        // offer test relies on.
        record.lsBoosters = [rainbows, towTrucks, 0];
        play.WaitReady();
        // One more step after the level is ready lets the buttons take up the record before a test
        // taps them.
        play.Host.Step();
        return play;
    }

    [Fact]
    public void TakingABoosterPutsItsVehicleInTheSlotAndGivingItBackRestoresTheCarAndTheCount()
    {
        using var play = ReadyLevel(playerLevel: 30, rainbows: 2, towTrucks: 1);
        var record = play.Record();
        // Kept so that giving the booster back can be checked against the very car it replaced.
        var offered = play.Queue.currentCar;
        var rainbow = Button(play, CarType.RainBow);

        play.Host.Tap(rainbow.GameObject);

        Assert.Equal((int)CarType.RainBow, play.Queue.currentCar);
        Assert.Equal(play.Queue.carImages[(int)CarType.RainBow], play.Queue.carImg.Sprite);
        Assert.Equal(1, record.lsBoosters[0]);
        Assert.Equal("1", play.Queue.txtNumberBoosters[0].Text);
        Assert.True(rainbow.btnClose!.ActiveSelf);
        Assert.False(Button(play, CarType.TowTruck).btnClose!.ActiveSelf);

        // A second booster waits until the first is given back.
        play.Host.Tap(Button(play, CarType.TowTruck).GameObject);
        Assert.Equal((int)CarType.RainBow, play.Queue.currentCar);
        // The refused tow truck must not be paid for: its count stays at 1.
        Assert.Equal(1, record.lsBoosters[1]);

        play.Host.Tap(rainbow.btnClose);

        Assert.Equal(offered, play.Queue.currentCar);
        Assert.Equal(play.Queue.carImages[offered], play.Queue.carImg.Sprite);
        Assert.Equal(2, record.lsBoosters[0]);
        Assert.False(rainbow.btnClose.ActiveSelf);
        Assert.False(play.Game.isBoosterOnClick);
    }

    [Fact]
    public void ABoosterNotOwnedOpensItsOfferEvenWhileAnotherIsTaken()
    {
        // Player level 50 is past the police unlock at 42, so the tap meets an empty stock and not
        // a lock.
        using var play = ReadyLevel(playerLevel: 50, rainbows: 1);
        play.Host.Tap(Button(play, CarType.RainBow).GameObject);

        play.Host.Tap(Button(play, CarType.Police).GameObject);

        Assert.Same(EndPanelSteps.Popups.boosterPopup, EndPanelSteps.Popups.currentPopUp);
        // Opening the offer leaves the rainbow taken earlier in the slot.
        Assert.Equal((int)CarType.RainBow, play.Queue.currentCar);
    }

    [Fact]
    public void ThreeTurnsWithoutAMatchOfferAFreeVehicleForAVideo()
    {
        // A car held by a wall keeps the level going; launched cars cross the board and leave.
        var level = new TestLevel(6, 6, moves: 6).Car(3, 3, CarType.CarRed, CarDirection.Right).Add(4, 3, TestLevel.Wall).Map;
        using var play = new PlayHost(level);
        play.Record();
        var ads = play.UseFakeAds();
        ads.RewardReady = true;
        var button = play.Queue.btnWatchBooster!;

        // The launch rows run 1, 2, 1 and so keep clear of the held car in row 3. The button must
        // still be hidden before each turn, so it may appear only after the third. Three of the
        // six moves remain, and the level is not over by then.
        for (var turn = 0; turn < 3; turn++)
        {
            Assert.False(button.ActiveSelf);
            Assert.True(play.Turn(0, 1 + turn % 2));
        }

        Assert.True(button.ActiveSelf);
        Assert.Equal(1, play.LogCount("AdsShow Free_Booster_InGame"));
        play.Host.Tap(button);
        Assert.Equal(1, ads.VideosShown);
        // Showing the video grants nothing by itself. The test calls the reward callback to play
        // the part of a video watched to the end.
        ads.LastReward!.Invoke();

        Assert.False(button.ActiveSelf);
        // Which of the three vehicles comes is left open, so the checks below compare against
        // whatever the queue now holds.
        Assert.Contains((CarType)play.Queue.currentCar, new[] { CarType.RainBow, CarType.TowTruck, CarType.Police });
        // The queue on screen and the one in the rules must name the same vehicle, or the launch
        // would differ from the picture.
        Assert.Equal(play.Queue.currentCar, play.Game.Rules!.Queue.Offered);
        Assert.Equal(play.Queue.carImages[play.Queue.currentCar], play.Queue.carImg.Sprite);
        Assert.Equal(1, play.LogCount("AdsViewed Free_Booster_InGame"));
    }

    [Fact]
    public void ALaunchUsesTheTakenBoosterUp()
    {
        using var play = ReadyLevel(playerLevel: 30, rainbows: 1);
        var record = play.Record();
        var rainbow = Button(play, CarType.RainBow);
        play.Host.Tap(rainbow.GameObject);

        Assert.True(play.Launch(EndPanelSteps.Freeing.X, EndPanelSteps.Freeing.Y));

        // The count dropped from 1 to 0 when the booster was taken. The launch neither takes
        // another nor gives it back, but clears the taken state and the close mark.
        Assert.Equal(0, record.lsBoosters[0]);
        Assert.False(play.Game.isBoosterOnClick);
        Assert.False(rainbow.btnClose!.ActiveSelf);
        Assert.False(play.Game.Rules!.Queue.BoosterTaken);
    }

    /// <summary>
    /// Each vehicle is tried one level below its unlock and at it: 6 for the rainbow, 27 for the
    /// tow truck and 42 for the police.
    /// </summary>
    [Theory]
    [InlineData(CarType.RainBow, 5, true)]
    [InlineData(CarType.RainBow, 6, false)]
    [InlineData(CarType.TowTruck, 26, true)]
    [InlineData(CarType.TowTruck, 27, false)]
    [InlineData(CarType.Police, 41, true)]
    [InlineData(CarType.Police, 42, false)]
    public void ABoosterBelowItsUnlockLevelShowsTheLockAndIgnoresTaps(CarType vehicle, int playerLevel, bool locked)
    {
        using var play = ReadyLevel(playerLevel, rainbows: 0);
        var button = Button(play, vehicle);

        play.Host.Tap(button.GameObject);
        play.Host.Step();

        Assert.Equal(locked, button.btnClock!.ActiveSelf);
        // A locked button shows its unlock level in place of a price, so the rainbow at player
        // level 5 reads "Level 6".
        Assert.Equal(locked ? "Level " + GamePlayController.UnlockLevel(vehicle) : "", button.priceTxt!.Text);
        Assert.Equal(!locked, button.btnAdd!.ActiveSelf);
        // None owned: an unlocked booster opens its offer, a locked one nothing.
        Assert.Equal(locked ? null : EndPanelSteps.Popups.boosterPopup, EndPanelSteps.Popups.currentPopUp);
    }
}
