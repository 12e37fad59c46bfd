/*
 * Counts the log lines of the free booster offer after each of six turns without a match, on a
 * board where a parked car keeps the level going.
 */
using Larkmoor.Game.Ads;

namespace Larkmoor.Game.Tests.Play;

public sealed class SpecialOfferTests
{
    private const string OfferLine = "AdsShow Free_Booster_InGame";

    [Fact]
    public void ThreeTurnsInARowWithoutAMatchOfferAFreeVehicleOnceALevelWhenAVideoIsReady()
    {
        using var play = new PlayHost(new TestLevel(6, 6, 9).Parked(1, 1).Map);
        int Offers() => play.Host.Runtime.Log.Recent.Count(line => line.Contains(OfferLine));
        var offersAfterTurn = new List<int>();
        play.WaitReady();
        Assert.True(AdsController.Instance!.IsRewardVideoAdsReady());

        for (var turn = 1; turn <= 6; turn++)
        {
            play.Turn(0, 3);
            offersAfterTurn.Add(Offers());
        }

        // The offer comes with the third turn, and three more such turns add no second one.
        Assert.Equal([0, 0, 1, 1, 1, 1], offersAfterTurn);
    }
}
