/*
 * Takes bytes produced by the game's writers and decodes them with System.Formats.Nrbf through
 * DecodeString, the helper the tests share. The in-memory tests call SingleStringRecord directly,
 * while the other two save real files into a temporary folder and then go one layer further,
 * parsing the decoded string as JSON. Passing therefore shows both that the envelope is valid and
 * that the text inside it is the expected one.
 */
using System.Formats.Nrbf;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>
/// The record files read by an independent decoder of the serialization format, so the game's own
/// writer and reader cannot agree on a mistake.
/// </summary>
public sealed class RecordFilesNrbfTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case its own folder.
    /// The field is just a path; nothing exists on disk until a test writes there.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-nrbf-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The in-memory tests never create the folder, and deleting a missing directory throws.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string> Texts => new()
    {
        "",
        "a",
        // 127 and 128 bytes: the length takes one byte, then two.
        new string('x', 127),
        new string('x', 128),
        new string('y', 20_000),
        "Straße, 5 ★ and a tab\t",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_record_holds_exactly_one_string_object_that_the_decoder_reads_back(string text)
    {
        var bytes = SingleStringRecord.Write(text);
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        Assert.Equal(text, DecodeString(bytes));
    }

    [Fact]
    public void Bytes_after_the_end_record_are_ignored_by_both_readers()
    {
        // A writer that does not shorten the file leaves the tail of a longer record behind.
        var longer = SingleStringRecord.Write(new string('z', 300));
        var shorter = SingleStringRecord.Write("short");
        // The array keeps the longer record's 325 bytes. The short record fills the first 29, so
        // 296 stale bytes follow its end record.
        var left = longer.ToArray();
        shorter.CopyTo(left, 0);
        Assert.Equal("short", DecodeString(left));
        Assert.True(SingleStringRecord.TryRead(left, out var read, out _));
        Assert.Equal("short", read);
    }

    [Fact]
    public void The_saved_player_record_decodes_to_the_scrambled_json_of_the_player()
    {
        var clock = new ManualWallClock(new DateTime(2026, 3, 2, 9, 0, 0));
        var store = new PlayerRecordStore(new DataFolder(folder), clock, new Log(null, false), () => 80);
        store.Reset();
        store.Data.totalCoin = 4321;
        store.Data.currentLevel = 17;
        Assert.True(store.Save());

        var scrambled = DecodeString(File.ReadAllBytes(Path.Combine(folder, PlayerRecordStore.FileName)));
        // XOR with the same key undoes itself, so the call that scrambles also restores the JSON.
        Assert.True(GameDataJson.TryRead(Utils.XOROperator(scrambled, PlayerRecordStore.ScrambleKey), out var data, out var error), error);
        Assert.Equal(4321, data.totalCoin);
        Assert.Equal(17, data.currentLevel);
    }

    [Fact]
    public void The_ads_pacing_file_decodes_to_the_json_of_its_placements()
    {
        var collection = new AdsDataCollection
        {
            adsCollection = [new AdsData("Interstitial") { adsCount = 3, adsTimeStamp = 851_000_000.5 }, new AdsData("Rewarded")],
        };
        var path = Path.Combine(folder, AdsDataFile.FileName);
        Directory.CreateDirectory(folder);
        AdsDataFile.Write(path, collection);

        var json = DecodeString(File.ReadAllBytes(path));
        // Comparing the text comes before parsing, so a wrapper that altered the JSON fails even
        // if the result would still parse.
        Assert.Equal(AdsJson.Write(collection), json);
        Assert.True(AdsJson.TryReadCollection(json, out var read, out var error), error);
        Assert.Equal(["Interstitial", "Rewarded"], read.adsCollection.Select(a => a.adsName));
        Assert.Equal(3, read.adsCollection[0].adsCount);
    }

    private static string DecodeString(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        var record = NrbfDecoder.Decode(stream, out var records);
        Assert.Equal(SerializationRecordType.BinaryObjectString, record.RecordType);
        // The header's root is the string itself, and nothing else is in the payload.
        Assert.Single(records);
        // The decoder returns a type derived from PrimitiveTypeRecord<string>, so an exact type
        // match would fail.
        return Assert.IsType<PrimitiveTypeRecord<string>>(record, exactMatch: false).Value;
    }
}
