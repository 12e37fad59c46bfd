using System.Globalization;

namespace Larkmoor.Game.Progress;

/// <summary>
/// Brings each field of a loaded record that lies outside what the game can hold back to the
/// nearest value it can, with one log line per field; every other field is left as it was.
/// Energy above the gauge's five is sound: a level can give energy with no cap.
/// </summary>
public static class RecordRepair
{
    public const int MostStars = 3;
    public const int BoosterKinds = 3;
    public const int LevelsPerPanel = BoxLevels.Step;

    /// <summary>The longest unlimited-energy window a record may hold: thirty days.</summary>
    public const double LongestUnlimitedSeconds = 30 * 24 * 3600;

    /// <param name="levelCount">Level files shipped; 0 or less when unknown, which leaves the level fields alone.</param>
    /// <param name="utcNow">Now on the UTC clock, in record seconds; <paramref name="localNow"/> on the local clock.</param>
    /// <returns>How many fields were repaired.</returns>
    public static int Repair(GameData data, int levelCount, double utcNow, double localNow, Action<string> log)
    {
        var repairs = 0;
        void Report(string field, string before, string after)
        {
            repairs++;
            log($"Repaired {field}: {before} -> {after}");
        }

        if (levelCount > 0)
        {
            RepairStars(data, levelCount, Report);
            // A starred level has been won, so the frontier lies above it: a frontier that does not is raised, never lowered.
            var lastStarred = data.lsStars.FindLastIndex(stars => stars > 0) + 1;
            data.currentLevel = Int(nameof(data.currentLevel), data.currentLevel, lastStarred + 1, levelCount + 1, Report);
            RepairPanels(data, (levelCount + LevelsPerPanel - 1) / LevelsPerPanel, Report);
        }
        data.totalCoin = Int(nameof(data.totalCoin), data.totalCoin, 0, int.MaxValue, Report);
        data.life = Int(nameof(data.life), data.life, 0, int.MaxValue, Report);
        RepairBoosters(data, Report);
        data.currentDayDailyGift = Int(nameof(data.currentDayDailyGift), data.currentDayDailyGift, 0, int.MaxValue, Report);
        RepairBoxLevel(data, Report);
        data.currentWatchAdsIndex = Int(nameof(data.currentWatchAdsIndex), data.currentWatchAdsIndex, -1, int.MaxValue, Report);
        data.countOfFirstWin = Int(nameof(data.countOfFirstWin), data.countOfFirstWin, 0, int.MaxValue, Report);
        data.freeEnrgyTimeStamp = Seconds(nameof(data.freeEnrgyTimeStamp), data.freeEnrgyTimeStamp, utcNow, Report);
        data.unLimitedEnergyTime = Seconds(nameof(data.unLimitedEnergyTime), data.unLimitedEnergyTime, utcNow, Report);
        data.timeOfUnlimited = Seconds(nameof(data.timeOfUnlimited), data.timeOfUnlimited, LongestUnlimitedSeconds, Report);
        data.starterPackTimeStamp = Seconds(nameof(data.starterPackTimeStamp), data.starterPackTimeStamp, localNow, Report);
        return repairs;
    }

    /// <summary>Whether the record holds nothing that <see cref="Repair"/> would change; the record itself is left alone.</summary>
    public static bool IsSound(GameData data, int levelCount, double utcNow, double localNow)
    {
        if (!GameDataJson.TryRead(GameDataJson.Write(data), out var copy, out _))
        {
            return false;
        }
        return Repair(copy, levelCount, utcNow, localNow, _ => { }) == 0;
    }

    private static int Int(string field, int value, int min, int max, Action<string, string, string> report)
    {
        var sound = Math.Clamp(value, min, max);
        if (sound != value)
        {
            report(field, Text(value), Text(sound));
        }
        return sound;
    }

    /// <summary>A stamp lies between 0 and now (a stamp is never taken in the future); a length between 0 and its longest.</summary>
    private static double Seconds(string field, double value, double max, Action<string, string, string> report)
    {
        var sound = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, Math.Max(0, max));
        if (!sound.Equals(value))
        {
            report(field, value.ToString("R", CultureInfo.InvariantCulture), sound.ToString("R", CultureInfo.InvariantCulture));
        }
        return sound;
    }

    private static void RepairStars(GameData data, int levelCount, Action<string, string, string> report)
    {
        var stars = data.lsStars;
        var outside = stars.Count(s => s is < 0 or > MostStars);
        if (outside == 0 && stars.Count == levelCount)
        {
            return;
        }
        var before = $"{stars.Count} entries, {outside} outside 0 to {MostStars}";
        var sound = stars.Take(levelCount).Select(s => Math.Clamp(s, 0, MostStars)).ToList();
        sound.AddRange(new int[levelCount - sound.Count]);
        data.lsStars = sound;
        report(nameof(data.lsStars), before, $"{levelCount} entries");
    }

    private static void RepairBoosters(GameData data, Action<string, string, string> report)
    {
        var boosters = data.lsBoosters;
        if (boosters.Length == BoosterKinds && boosters.All(b => b >= 0))
        {
            return;
        }
        var sound = boosters.Take(BoosterKinds).Select(b => Math.Max(0, b)).Concat(new int[Math.Max(0, BoosterKinds - boosters.Length)]).ToArray();
        report(nameof(data.lsBoosters), List(boosters), List(sound));
        data.lsBoosters = sound;
    }

    private static void RepairPanels(GameData data, int panels, Action<string, string, string> report)
    {
        var flags = data.lsBoolUnlockLevel;
        var most = Math.Max(1, panels);
        if (flags.Count <= most)
        {
            return;
        }
        report(nameof(data.lsBoolUnlockLevel), $"{flags.Count} entries", $"{most} entries");
        data.lsBoolUnlockLevel = flags.GetRange(0, most);
    }

    /// <summary>The map's gift boxes wait at 11, 21, ..., the final reward after the last level, and one step past it once that is claimed.</summary>
    private static void RepairBoxLevel(GameData data, Action<string, string, string> report)
    {
        var value = data.currentlevelBox;
        var clamped = Math.Clamp(value, BoxLevels.First, BoxLevels.RewardTaken);
        var sound = ((clamped - 1 + LevelsPerPanel / 2) / LevelsPerPanel * LevelsPerPanel) + 1;
        if (sound != value)
        {
            report(nameof(data.currentlevelBox), Text(value), Text(sound));
            data.currentlevelBox = sound;
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string List(int[] values) => "[" + string.Join(",", values.Select(Text)) + "]";
}
