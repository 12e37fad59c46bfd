using System.Globalization;
using System.Text.Json;

namespace Larkmoor.Game.Shop.Store;

/// <summary>
/// Reads "store_transactions.json" entry by entry, so one damaged entry costs only itself. An entry
/// is sound with a text id, a text product and a known state; of entries sharing an id only the one
/// furthest along is kept, so a purchase once granted is never granted again.
/// </summary>
internal static class StoreJournalReader
{
    private const int MaxDepth = 8;
    private const int ShownEntryChars = 120;

    /// <summary>The sound entries, the counter (never below an id of the journal) and why each other entry was set aside.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not an object with a list of transactions.</exception>
    public static (List<StoreTransaction> Sound, long NextId, List<string> SetAside) Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the journal is not a JSON object");
        }
        var kept = new List<(StoreTransaction Transaction, int Index, JsonElement Entry)>();
        var setAside = new List<string>();
        if (root.TryGetProperty("transactions", out var list) && list.ValueKind != JsonValueKind.Null)
        {
            if (list.ValueKind != JsonValueKind.Array)
            {
                throw new JsonException("\"transactions\" is not a list");
            }
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (Problem(entry) is { } problem)
                {
                    setAside.Add(SetAsideLine(index, problem, entry));
                }
                else
                {
                    Keep(kept, (Entry(entry), index, entry), setAside);
                }
                index++;
            }
        }
        var sound = kept.ConvertAll(k => k.Transaction);
        var counter = root.TryGetProperty("nextId", out var next) && next.ValueKind == JsonValueKind.Number && next.TryGetInt64(out var n) ? Math.Max(0, n) : 0;
        foreach (var transaction in sound)
        {
            if (Number(transaction.id) is { } taken && taken > counter)
            {
                counter = taken;
            }
        }
        return (sound, counter, setAside);
    }

    /// <summary>The number of an id the store makes ("T" and a number), or null for any other id.</summary>
    public static long? Number(string id) =>
        id.Length > 1 && id[0] == 'T' && long.TryParse(id.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    private static string? Problem(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return "not an object";
        }
        if (Text(entry, "id") is null)
        {
            return "no id";
        }
        if (Text(entry, "product") is null)
        {
            return "no product";
        }
        return Text(entry, "state") is StoreTransaction.Pending or StoreTransaction.Paid or StoreTransaction.Finished ? null : "no known state";
    }

    private static StoreTransaction Entry(JsonElement entry) =>
        new() { id = Text(entry, "id")!, product = Text(entry, "product")!, state = Text(entry, "state")! };

    // Of two entries of one id the one furthest along stays; the other is set aside.
    private static void Keep(List<(StoreTransaction Transaction, int Index, JsonElement Entry)> kept,
        (StoreTransaction Transaction, int Index, JsonElement Entry) candidate, List<string> setAside)
    {
        var held = kept.FindIndex(k => k.Transaction.id == candidate.Transaction.id);
        if (held < 0)
        {
            kept.Add(candidate);
            return;
        }
        var dropped = candidate;
        if (Progress(candidate.Transaction.state) > Progress(kept[held].Transaction.state))
        {
            dropped = kept[held];
            kept[held] = candidate;
        }
        setAside.Add(SetAsideLine(dropped.Index, "a second entry of " + dropped.Transaction.id, dropped.Entry));
    }

    private static int Progress(string state) => state switch
    {
        StoreTransaction.Finished => 2,
        StoreTransaction.Paid => 1,
        _ => 0,
    };

    private static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text ? text : null;

    private static string SetAsideLine(int index, string problem, JsonElement entry)
    {
        var raw = entry.GetRawText();
        var shown = new string([.. raw.Take(ShownEntryChars).Select(c => char.IsControl(c) ? '?' : c)]);
        return string.Create(CultureInfo.InvariantCulture, $"Store record: set aside entry {index} ({problem}): {shown}");
    }
}
