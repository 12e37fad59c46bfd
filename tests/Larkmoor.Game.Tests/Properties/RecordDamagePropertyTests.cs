using System.Globalization;
using System.Text.RegularExpressions;
using CsCheck;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Tests.Progress;

namespace Larkmoor.Game.Tests.Properties;

/// <summary>
/// The player at level 25 with 24 levels starred and a good last record beside the file: any one
/// bit flipped, any cut, and any edit of the record's keys and values loads without an exception,
/// with the frontier above every starred level and the last good record never replaced by a repaired one.
/// </summary>
public sealed partial class RecordDamagePropertyTests
{
    private static readonly string Json = DamagedRecordTests.PlayerJson;
    private static readonly byte[] Good = SaveBytes.FromJson(Json);

    private static readonly string[] Keys = [.. KeyPattern().Matches(Json).Select(m => m.Groups[1].Value).Distinct()];

    private static readonly Gen<string> WrongTypes = Gen.OneOf("\"7\"", "[]", "{}", "null", "true", "[1,\"x\"]", "{\"a\":1}");

    private static readonly Gen<string> OutOfRange = Gen.OneOf(
        Gen.Int.Select(n => n.ToString(CultureInfo.InvariantCulture)),
        Gen.Int[-30, 120].Select(n => n.ToString(CultureInfo.InvariantCulture)),
        Gen.OneOf("-1", "0", "2147483647", "-2147483648", "2147483648", "1e308", "1e400", "-0", "1.5", "[9,-4,300]", "[true]"));

    /// <summary>One edit of one key: dropped, renamed as one flipped bit renames it, joined by a key that is not the record's, or given a value of another type or range.</summary>
    private static readonly Gen<Func<string, string>> KeyEdits = Gen.Select(Gen.OneOf(Keys), Gen.Int[0, 3], Gen.OneOf(WrongTypes, OutOfRange), Gen.Int[0, 11],
        (key, kind, value, at) => (Func<string, string>)(json => !json.Contains($"\"{key}\":", StringComparison.Ordinal) ? json : kind switch
        {
            0 => Drop(json, key),
            1 => json.Replace($"\"{key}\":", $"\"{Renamed(key, at)}\":", StringComparison.Ordinal),
            2 => json.Replace($"\"{key}\":", $"\"{Renamed(key, at)}\":{value},\"{key}\":", StringComparison.Ordinal),
            _ => SetValue(json, key, value),
        }));

    private static readonly Gen<string> Damaged = KeyEdits.Array[1, 4].Select(edits => edits.Aggregate(Json, (json, edit) => edit(json)));

    [Fact]
    public void EveryFlippedBitAndEveryCutOfTheRecordLoadsKeepingTheFrontierAndTheLastGoodRecord()
    {
        for (var i = 0; i < Good.Length * 8; i++)
        {
            var flipped = Good.ToArray();
            flipped[i / 8] ^= (byte)(1 << (i % 8));
            LoadKeepsProgress(flipped);
        }
        for (var length = 0; length < Good.Length; length++)
        {
            LoadKeepsProgress(Good[..length]);
        }
    }

    [Fact]
    public void AnyEditOfTheRecordsKeysAndValuesLoadsKeepingTheFrontierAndTheLastGoodRecord() =>
        Damaged.Sample(json => LoadKeepsProgress(SaveBytes.FromJson(json)), iter: 10_000, threads: 1, seed: "4Wd2IqtOVN7R");

    private static void LoadKeepsProgress(byte[] main)
    {
        var files = new MemoryFileSystem();
        using var fixture = new StoreFixture(files);
        files.Files[fixture.DataPath] = main;
        files.Files[fixture.Store.BackupPath] = Good;

        fixture.Store.Load();

        var data = fixture.Store.Data;
        var lastStarred = data.lsStars.FindLastIndex(stars => stars > 0) + 1;
        Assert.True(data.currentLevel > lastStarred, $"frontier {data.currentLevel}, level {lastStarred} starred");
        Assert.Equal(GameDataJson.Write(data), GameDataJson.Write(SaveBytes.ReadRecord(files.Files[fixture.DataPath])));
        var backup = files.Files[fixture.Store.BackupPath];
        if (!backup.AsSpan().SequenceEqual(Good))
        {
            // Only a record that loaded as it was written may become the last good one.
            Assert.Equal(main, backup);
            Assert.DoesNotContain(fixture.Log.Recent, line => line.StartsWith("Repaired ", StringComparison.Ordinal));
        }
    }

    private static string Drop(string json, string key)
    {
        var start = json.IndexOf($"\"{key}\":", StringComparison.Ordinal);
        var end = ValueEnd(json, start + key.Length + 3);
        return json.Remove(start, end - start + (end < json.Length && json[end] == ',' ? 1 : 0));
    }

    private static string SetValue(string json, string key, string value)
    {
        var start = json.IndexOf($"\"{key}\":", StringComparison.Ordinal) + key.Length + 3;
        return json[..start] + value + json[ValueEnd(json, start)..];
    }

    // The end of the value that starts at the index: a list to its bracket, anything else to the next comma or brace.
    private static int ValueEnd(string json, int start) =>
        json[start] == '[' ? json.IndexOf(']', start) + 1 : json.IndexOfAny([',', '}'], start);

    // One character of the name changed, as one flipped bit changes it.
    private static string Renamed(string key, int at)
    {
        var i = at % key.Length;
        return key[..i] + (char)(key[i] ^ 0x20) + key[(i + 1)..];
    }

    [GeneratedRegex("\"([A-Za-z]+)\":")]
    private static partial Regex KeyPattern();
}
