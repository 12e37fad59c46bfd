/*
 * Launches the ads on a data folder that outlives each launch, then compares the files left in the
 * creatives' folder with the list on offer. A test sets the list through Service, runs the
 * start-up with Launch, and reads the folder, the available names and the log from the host. Where
 * a test needs a relaunch, the first host is disposed before the second opens the same folder.
 */
using Larkmoor.Game.Ads.InHouse;

namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>The creatives' folder holds only the list in force, within its caps, and nothing a killed download left.</summary>
[Collection(SerialCollection.Name)]
public sealed class InHouseFolderTests : InHouseTest
{
    private static Campaign Pictures(string id, params string[] names) =>
        new(id, 1, "https://example.com/" + id, [.. names.Select(name => CampaignService.PictureCreative(name))]);

    [Fact]
    public void EachNewListLeavesOnlyItsOwnCreativesInTheFolder()
    {
        // a2.png is in the first two lists, so the second launch must keep one old file while it
        // drops a1.png and adds b1.png.
        string[][] lists = [["a1.png", "a2.png"], ["b1.png", "a2.png"], ["c1.png"]];
        for (var i = 0; i < lists.Length; i++)
        {
            Service.Offer(Pictures("list" + i, lists[i]));

            using var game = Launch();

            // CreativeFiles sorts by name while AvailableNames keeps list order: the second list
            // gives a2, b1 here and b1, a2 below.
            Assert.Equal(lists[i].Order(StringComparer.Ordinal), game.CreativeFiles());
            Assert.Equal(lists[i], game.AvailableNames());
        }
    }

    [Fact]
    public void PartFilesOfAKilledDownloadAndStrayFilesGoAtStartEvenWithoutAList()
    {
        Service.Offer(Pictures("c1", "one.png"));
        using (Launch())
        {
        }
        var folder = Path.Combine(Folder, ZephyrAdsController.CreativeFolder);
        File.WriteAllBytes(Path.Combine(folder, ".two.png.3fa9c2d1e0b4.part"), new byte[5000]);
        File.WriteAllBytes(Path.Combine(folder, "old-campaign.mp4"), new byte[5000]);

        using var game = new InHouseHost(Folder, listUrl: null).RunStartUp();

        Assert.Equal(["one.png"], game.CreativeFiles());
        Assert.True(game.Logged("In-house ads: deleted 2 files no longer in force"));
    }

    /// <summary>
    /// With no spare quarters three pictures fill the cap exactly, so p4.png is turned away without
    /// a request. With two, half a picture's room is left: p4.png is requested, making four
    /// requests, and breaks off at the limit. The count cap of 4 drops p5.png in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "In-house ads: no room for 'p4.png'")]
    [InlineData(2, 4, "over the limit")]
    public void AListBeyondTheCapsKeepsItsFirstCreativesAndNoMoreThanTheBytesAllowed(int spareQuarters, int requests, string refusal)
    {
        var size = CampaignService.Picture.Length;
        Service.Offer(Pictures("c1", "p1.png", "p2.png", "p3.png"), Pictures("c2", "p4.png", "p5.png"));

        using var game = Launch(folderCaps: (4, (3 * size) + (spareQuarters * size / 4)));

        Assert.Equal(["p1.png", "p2.png", "p3.png"], game.CreativeFiles());
        Assert.True(game.Logged("the list names 5 creatives; only the first 4 are kept"));
        Assert.True(game.Logged(refusal));
        Assert.Equal(requests, Service.CreativeRequests.Count);
    }

    [Fact]
    public void AFolderOverItsCapFromAnEarlierStartIsCutBackInListOrder()
    {
        var size = CampaignService.Picture.Length;
        Service.Offer(Pictures("c1", "p1.png", "p2.png", "p3.png"));
        using (Launch())
        {
        }

        // A count cap of 10 leaves only the byte cap to act: two pictures fit with 10 bytes over,
        // so the third in list order goes.
        using var game = Launch(folderCaps: (10, (2 * size) + 10));

        Assert.Equal(["p1.png", "p2.png"], game.CreativeFiles());
    }
}
