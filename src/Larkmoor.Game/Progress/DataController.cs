using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Progress;

/// <summary>
/// Owns the player record for the whole process: one instance, kept across scene loads. The
/// record is loaded one frame after creation; other code changes its fields and calls SaveData.
/// </summary>
public sealed class DataController : SingleInstance<DataController>
{
    public string dataPath = "";

    /// <summary>Hidden by the purchase completion handlers; the controller itself leaves it alone.</summary>
    public GameObject? canvasssss;

    private PlayerRecordStore? store;
    private bool savesHeld;

    /// <summary>Valid once <see cref="IsLoaded"/>; replaced whole by a load or a reset.</summary>
    public GameData gameData => Store.Data;

    public bool IsLoaded { get; private set; }

    public int LevelCurrent => gameData.currentLevel;

    /// <summary>The short date text of today on the local clock, as the record stores days.</summary>
    public string TodayText() => Store.TodayText();

    /// <summary>Copies of the record in the data folder's "backups" folder.</summary>
    public Backups.ProgressBackups Backups() => new(Store, Runtime.Data, Runtime.WallClock, Runtime.Log);

    private PlayerRecordStore Store => store ?? throw new InvalidOperationException("DataController is not registered.");

    protected override void OnRegistered()
    {
        var resources = Runtime.Resources;
        store = new PlayerRecordStore(Runtime.Data, Runtime.WallClock, Runtime.Log, () => resources.CountFiles("Levels"));
        dataPath = store.DataPath;
        Runtime.Log.Debug(dataPath);
        StartSequence(LoadData());
    }

    public IEnumerator<object?> LoadData()
    {
        yield return Wait.Frame;
        EnsureLoaded();
    }

    /// <summary>Reads the record now unless it has been read.</summary>
    public void EnsureLoaded()
    {
        if (!IsLoaded)
        {
            Store.Load();
            IsLoaded = true;
        }
    }

    public void SaveData()
    {
        // Before the load the record is a placeholder; writing it would wipe the player's progress.
        if (savesHeld)
        {
            return;
        }
        if (!IsLoaded)
        {
            Runtime.Log.Error("SaveData before LoadData ignored");
            return;
        }
        Store.Save();
    }

    /// <summary>
    /// After a crash: saves the record once if it holds nothing impossible, and no more after
    /// that, so the quit step cannot write what the crash left half-changed.
    /// </summary>
    public bool SaveIfSoundAndHold()
    {
        var saved = IsLoaded && !savesHeld && Store.SaveIfSound();
        savesHeld = true;
        return saved;
    }

    public bool IsUnLimitedEnergy() => IsLoaded && Store.IsUnLimitedEnergy();

    public void UpdateBooster(int index, int number)
    {
        gameData.lsBoosters[index] = Saturating.Add(gameData.lsBoosters[index], number);
        SaveData();
    }

    protected override void OnApplicationQuit()
    {
        if (IsTheInstance)
        {
            SaveData();
        }
    }
}
