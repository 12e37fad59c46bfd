using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;

namespace Larkmoor.Game.Shop.Store;

/// <summary>One purchase as the store remembers it.</summary>
public sealed class StoreTransaction
{
    public const string Pending = "pending";
    public const string Paid = "paid";
    public const string Finished = "finished";

    public string id = "";
    public string product = "";

    /// <summary>"pending" (waits for payment), "paid" (not yet granted) or "finished" (granted).</summary>
    public string state = Paid;
}

/// <summary>
/// The store's own record of transactions, "store_transactions.json" in the data folder, replaced
/// atomically on every change like the player record. A paid transaction stays "paid" until the
/// game has granted it, so a launch after a crash or a close finds it again.
/// </summary>
public sealed partial class StoreTransactions
{
    public const string FileName = "store_transactions.json";
    public const string DamagedSuffix = ".damaged";
    private static readonly StoreRecordJson Json = new(new JsonSerializerOptions { IncludeFields = true, MaxDepth = 8 });

    private readonly string path;
    private readonly Log log;
    private readonly IFileSystem files;
    private Record record = new();

    public StoreTransactions(DataFolder folder, Log log, IFileSystem? files = null)
    {
        path = folder.File(FileName);
        this.log = log;
        this.files = files ?? PhysicalFileSystem.Instance;
        Load();
    }

    public IReadOnlyList<StoreTransaction> All => record.transactions;

    public StoreTransaction? Find(string id) => record.transactions.Find(t => t.id == id);

    /// <summary>
    /// A new transaction in the given state, under an id above every id of the journal, written
    /// before the call returns; null when the disk refused it or the ids have run out.
    /// </summary>
    public StoreTransaction? Add(string product, string state)
    {
        var counter = record.nextId;
        string id;
        do
        {
            if (counter == long.MaxValue)
            {
                log.Error("Store record: no transaction ids left");
                return null;
            }
            counter++;
            id = "T" + counter.ToString(CultureInfo.InvariantCulture);
        }
        while (Find(id) is not null);
        var before = record.nextId;
        record.nextId = counter;
        var transaction = new StoreTransaction { id = id, product = product, state = state };
        record.transactions.Add(transaction);
        if (Save())
        {
            return transaction;
        }
        record.transactions.Remove(transaction);
        record.nextId = before;
        return null;
    }

    /// <summary>Moves a transaction on; false when it is unknown or the disk refused the change.</summary>
    public bool SetState(string id, string state)
    {
        if (Find(id) is not { } transaction)
        {
            return false;
        }
        var before = transaction.state;
        transaction.state = state;
        if (Save())
        {
            return true;
        }
        transaction.state = before;
        return false;
    }

    private void Load()
    {
        if (!files.Exists(path))
        {
            return;
        }
        try
        {
            var (sound, nextId, setAside) = StoreJournalReader.Read(files.ReadAllBytes(path));
            record = new Record { nextId = nextId, transactions = sound };
            if (setAside.Count == 0)
            {
                return;
            }
            foreach (var line in setAside)
            {
                log.Error(line);
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error("Store record unreadable: " + ex.Message);
            record = new Record();
        }
        // Keep the journal as it was beside the sound one: what was set aside may name purchases still owed.
        KeepDamagedCopy();
        Save();
    }

    private void KeepDamagedCopy()
    {
        try
        {
            files.Replace(path, path + DamagedSuffix);
        }
        catch (Exception keep) when (keep is IOException or UnauthorizedAccessException)
        {
            log.Error("Could not keep the damaged store record: " + keep.Message);
        }
    }

    private bool Save()
    {
        try
        {
            AtomicFileWriter.Write(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(record, Json.Record)), files);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("Store record: " + ex.Message);
            return false;
        }
    }

    private sealed class Record
    {
        public long nextId;
        public List<StoreTransaction> transactions = [];
    }

    // Generated ahead of time, so a trimmed build keeps what the serializer needs.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Record))]
    private sealed partial class StoreRecordJson : JsonSerializerContext;
}
