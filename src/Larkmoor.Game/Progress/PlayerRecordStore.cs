using System.Globalization;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Progress;

/// <summary>
/// Loads, repairs and saves the player record in "data.dat". The data controller wraps it; this
/// class knows nothing of frames or scenes so it can be driven directly by tests and tools.
/// </summary>
public sealed class PlayerRecordStore
{
    public const string FileName = "data.dat";
    public const string ScrambleKey = "Qom";

    /// <summary>Where an unreadable save is kept before a fresh record replaces it.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>The last good record, written before each replace of the main file.</summary>
    public const string BackupSuffix = ".bak";

    private readonly IWallClock clock;
    private readonly Log log;
    private readonly Func<int> countLevelFiles;
    private readonly IFileSystem files;

    /// <summary>The bytes of the record last read or written whole; the backup of the next save.</summary>
    private byte[]? lastGoodBytes;

    public PlayerRecordStore(DataFolder folder, IWallClock clock, Log log, Func<int> countLevelFiles, IFileSystem? files = null)
    {
        DataPath = folder.File(FileName);
        BackupPath = DataPath + BackupSuffix;
        this.clock = clock;
        this.log = log;
        this.countLevelFiles = countLevelFiles;
        this.files = files ?? PhysicalFileSystem.Instance;
    }

    public string DataPath { get; }

    public string BackupPath { get; }

    /// <summary>The record; replaced whole by a load or a reset, otherwise changed in place.</summary>
    public GameData Data { get; private set; } = new();

    public int LevelCurrent => Data.currentLevel;

    /// <summary>Today as the record stores it: the local date in short date form.</summary>
    public string TodayText() => clock.LocalNow.ToString("d", CultureInfo.CurrentCulture);

    /// <summary>
    /// Reads the file, or the last good record when the file is damaged, or starts afresh when
    /// both are; then repairs the record, notices a new day and saves.
    /// </summary>
    public void Load()
    {
        if (!LoadMain() && !LoadBackup())
        {
            Reset();
        }
        UpdateData();
        if (Repair())
        {
            // A record that needed repair is no last good record: the one beside the file stays.
            lastGoodBytes = null;
        }
        Save();
    }

    /// <summary>Puts every field that lies outside what the game can hold back in range, one log line each; true when any was.</summary>
    public bool Repair() =>
        RecordRepair.Repair(Data, countLevelFiles(), Utils.ConvertToUnixTime(clock.UtcNow), Utils.ConvertToUnixTime(clock.LocalNow), log.Error) > 0;

    private bool LoadMain()
    {
        if (!files.Exists(DataPath))
        {
            return false;
        }
        if (TryReadFile(DataPath, out var loaded, out var bytes, out var error))
        {
            Take(loaded, bytes);
            return true;
        }
        log.Error(error);
        KeepDamagedCopy();
        return false;
    }

    private bool LoadBackup()
    {
        if (!files.Exists(BackupPath))
        {
            return false;
        }
        if (!TryReadFile(BackupPath, out var loaded, out var bytes, out var error))
        {
            log.Error(FileName + BackupSuffix + ": " + error);
            return false;
        }
        log.Error($"{FileName} is damaged or missing; loaded the last good record from {FileName + BackupSuffix}");
        Take(loaded, bytes);
        return true;
    }

    /// <summary>Saves only a record that holds nothing impossible, so a crash cannot write half-made changes.</summary>
    public bool SaveIfSound() =>
        RecordRepair.IsSound(Data, countLevelFiles(), Utils.ConvertToUnixTime(clock.UtcNow), Utils.ConvertToUnixTime(clock.LocalNow)) && Save();

    private void Take(GameData loaded, byte[] bytes)
    {
        Data = loaded;
        lastGoodBytes = bytes;
        UpdateData();
        NoticeDay();
    }

    /// <summary>The record held in the file, unrepaired; false with a reason when missing or damaged.</summary>
    public bool TryReadFile(out GameData data, out string error) => TryReadFile(DataPath, out data, out error);

    /// <summary>A record file read and checked as the save is; false with a reason when missing or damaged.</summary>
    public bool TryReadFile(string path, out GameData data, out string error) => TryReadFile(path, out data, out _, out error);

    private bool TryReadFile(string path, out GameData data, out byte[] bytes, out string error)
    {
        data = new GameData();
        try
        {
            bytes = files.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            error = exception.Message;
            return false;
        }
        if (!SingleStringRecord.TryRead(bytes, out var scrambled, out error))
        {
            return false;
        }
        return GameDataJson.TryRead(Utils.XOROperator(scrambled, ScrambleKey), out data, out error);
    }

    public void Reset()
    {
        log.Debug("ResetData");
        var levelCount = countLevelFiles();
        log.Debug("Game Start");
        // Today's text from the start, so the first relaunch today is not taken for a new day.
        Data = new GameData(levelCount) { dayOfDaily = TodayText() };
    }

    /// <summary>Puts a record read from elsewhere (a backup) in place of the current one, repaired and saved.</summary>
    public bool Replace(GameData data)
    {
        Data = data;
        UpdateData();
        Repair();
        return Save();
    }

    /// <summary>
    /// Writes the last good record beside the file, then the whole record over it; each write is
    /// atomic, so a cut in either leaves a sound file. A failed write is logged and the record keeps its changes.
    /// </summary>
    public bool Save()
    {
        var bytes = Encode();
        KeepLastGood();
        try
        {
            AtomicFileWriter.Write(DataPath, bytes, files);
            lastGoodBytes = bytes;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("SaveData: " + exception.Message);
            return false;
        }
    }

    /// <summary>The bytes the save file holds for the current record.</summary>
    public byte[] Encode() => SingleStringRecord.Write(Utils.XOROperator(GameDataJson.Write(Data), ScrambleKey));

    /// <summary>Fills in the fields that records of older versions did not have, and carries them over to today's levels.</summary>
    public void UpdateData()
    {
        if (Data.currentlevelBox == 0)
        {
            Data.currentlevelBox = 11;
        }
        if (Data.lsBoosters.Length < 3)
        {
            Data.lsBoosters = [.. Data.lsBoosters, .. new int[3 - Data.lsBoosters.Length]];
        }
        if (Data.lsBoolUnlockLevel.Count == 0)
        {
            var openPanels = Data.currentLevel - 2 <= -20 ? 0 : ((Data.currentLevel - 2) / 10) + 1;
            Data.lsBoolUnlockLevel = [.. Enumerable.Repeat(true, Math.Max(1, openPanels))];
            Data.currentlevelBox = (10 * openPanels) + 1;
        }
        SeasonUpgrade.Apply(Data, countLevelFiles(), log.Debug);
    }

    /// <summary>Whether an unlimited-energy window is open now; an expired one is closed and saved.</summary>
    public bool IsUnLimitedEnergy()
    {
        if (!(Data.timeOfUnlimited > 0))
        {
            return false;
        }
        var now = Utils.ConvertToUnixTime(clock.UtcNow);
        if (Data.timeOfUnlimited >= now - Data.unLimitedEnergyTime)
        {
            return true;
        }
        Data.unLimitedEnergyTime = 0;
        Data.timeOfUnlimited = 0;
        Save();
        return false;
    }

    /// <summary>Adds to one booster stock (by BoosterType value); the stock is not clamped.</summary>
    public void UpdateBooster(int index, int number)
    {
        Data.lsBoosters[index] = Saturating.Add(Data.lsBoosters[index], number);
        Save();
    }

    private void KeepLastGood()
    {
        if (lastGoodBytes is null)
        {
            return;
        }
        try
        {
            AtomicFileWriter.Write(BackupPath, lastGoodBytes, files);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("Keeping the last good record: " + exception.Message);
        }
    }

    // The fresh record overwrites the file; the unreadable bytes stay beside it for a rescue by hand.
    private void KeepDamagedCopy()
    {
        try
        {
            files.Replace(DataPath, DataPath + DamagedSuffix);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("Could not keep the damaged save: " + exception.Message);
        }
    }

    private void NoticeDay()
    {
        var today = TodayText();
        log.Debug(Data.dayOfDaily + "---" + today);
        if (Data.dayOfDaily != today)
        {
            Data.currentWatchAdsIndex = -1;
            Data.dayOfDaily = today;
            Data.isCanRecvGiftDaily = true;
        }
    }
}
