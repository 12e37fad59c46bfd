/*
 * Drives the saved-progress popup through its buttons and compares three places: the labels, the
 * record in memory and the files on disk. OpenPopup prepares a known record and reaches the popup
 * through the settings; the small helpers then read its message and find the backup folder.
 * Backups are named after the screen's clock, so the tests can expect exact file names.
 */
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Backups;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

/// <summary>The saved-progress popup, opened from the settings: what it shows, Back up and Restore.</summary>
public sealed class SaveProgressTests
{
    /// <summary>
    /// The caller owns the returned screen and must dispose it. The second wait is longer since the
    /// settings popup has to make way for this one.
    /// </summary>
    private static MainScreenHost OpenPopup()
    {
        var screen = new MainScreenHost(data =>
        {
            data.currentLevel = 13;
            data.totalCoin = 240;
            data.lsBoosters = [1, 0, 2];
            data.lsStars[0] = 3;
            data.lsStars[1] = 2;
        }).Open();
        screen.Main.OnButtonSetting_Onclick();
        screen.Seconds(0.5);
        screen.Tap(screen.Host.Get(MainScenePopups.SaveProgressName));
        screen.Seconds(0.8);
        return screen;
    }

    private static SaveProgressPopup Popup(MainScreenHost screen) => (SaveProgressPopup)screen.Main.savaProcess!;

    private static string BackupFolder(MainScreenHost screen) => Path.Combine(screen.Host.Runtime.Data.Path, ProgressBackups.FolderName);

    private static string Message(MainScreenHost screen) => MainScreenHost.TextOf(Popup(screen).txtMessage);

    [Fact]
    public void The_settings_button_opens_the_progress_with_levels_stars_coins_and_boosters()
    {
        using var screen = OpenPopup();
        var popup = Popup(screen);

        Assert.Same(popup, screen.Main.currentPopUp);
        Assert.True(MainScreenHost.Shows(popup));
        // Levels counts the beaten ones, so a frontier of 13 shows 12. The stars are 3 + 2 = 5 out
        // of three for each entry in lsStars.
        Assert.Equal("12", popup.txtLevels!.Text);
        Assert.Equal("5 / " + (3 * screen.Data.lsStars.Count), popup.txtStars!.Text);
        Assert.Equal("240", popup.txtCoins!.Text);
        Assert.Equal(["x1", "x0", "x2"], popup.txtBoosters.Select(label => label.Text));
    }

    [Fact]
    public void A_backup_restored_brings_the_progress_back_after_backing_up_the_current_one()
    {
        using var screen = OpenPopup();
        screen.Tap(screen.Host.Get(MainSceneSaveProgress.BackUpName));
        var first = Directory.GetFiles(BackupFolder(screen)).Single();
        Assert.Equal("data-2026-03-02_09-00-00.dat", Path.GetFileName(first));
        Assert.Equal("Backed up as data-2026-03-02_09-00-00.dat\nin " + BackupFolder(screen), Message(screen));

        screen.Data.totalCoin = 7;
        screen.Data.currentLevel = 30;
        // Saving puts the changed record, with 7 coins and level 30, on disk as well, so memory
        // and file agree before the restore.
        DataController.Instance!.SaveData();
        screen.Tap(screen.Host.Get(MainSceneSaveProgress.RestoreName));
        // Only the backup made by hand is listed at this point; the safety copy comes into being
        // when a row is tapped.
        Assert.Equal(["data-2026-03-02_09-00-00.dat"], Popup(screen).Listed);
        Assert.Equal("2026-03-02 09:00:00", Popup(screen).backupCaptions[0].Text);
        screen.Tap(Popup(screen).backupRows[0]);

        Assert.Equal(240, screen.Data.totalCoin);
        Assert.Equal(13, screen.Data.currentLevel);
        Assert.StartsWith("Restored 2026-03-02 09:00:00.", Message(screen));
        Assert.Equal(2, Directory.GetFiles(BackupFolder(screen)).Length);
        // A second store reads the record file afresh, which proves that the restore reached the
        // disk and not just the record in memory.
        var store = new PlayerRecordStore(screen.Host.Runtime.Data, screen.Clock, screen.Host.Runtime.Log, () => 0);
        Assert.True(store.TryReadFile(out var saved, out _));
        Assert.Equal(240, saved.totalCoin);
        // The safety copy falls in the same second as the first backup, so its name gets the
        // suffix -2 instead of overwriting the file being restored. It holds the 7 coins from just
        // before the restore.
        Assert.True(store.TryReadFile(Path.Combine(BackupFolder(screen), "data-2026-03-02_09-00-00-2.dat"), out var safety, out _));
        Assert.Equal(7, safety.totalCoin);

        // Closed, the map opens again from the restored record.
        Popup(screen).HideWithAnim();
        screen.Seconds(1);
        Assert.Equal("240", MainScreenHost.TextOf(screen.Main.txtCoin));
    }

    /// <summary>
    /// One row holds bytes that are no valid record, the other an empty file. Both carry a
    /// well-formed backup name, so they are listed and the refusal comes from reading the content.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    [InlineData(new byte[0])]
    public void A_damaged_backup_is_refused_with_a_message_and_nothing_changes(byte[] damaged)
    {
        using var screen = OpenPopup();
        Directory.CreateDirectory(BackupFolder(screen));
        File.WriteAllBytes(Path.Combine(BackupFolder(screen), "data-2026-03-01_08-00-00.dat"), damaged);
        var before = File.ReadAllBytes(DataController.Instance!.dataPath);

        screen.Tap(screen.Host.Get(MainSceneSaveProgress.RestoreName));
        screen.Tap(Popup(screen).backupRows[0]);

        Assert.Equal("This backup is damaged and was not restored. Your progress is unchanged.", Message(screen));
        Assert.Equal(before, File.ReadAllBytes(DataController.Instance.dataPath));
        Assert.Equal(240, screen.Data.totalCoin);
        // A single file means the refusal came before any safety copy was written.
        Assert.Single(Directory.GetFiles(BackupFolder(screen)));
    }

    [Fact]
    public void Restore_with_no_backups_says_so_and_only_listed_names_are_read()
    {
        using var screen = OpenPopup();
        screen.Tap(screen.Host.Get(MainSceneSaveProgress.RestoreName));
        Assert.Equal("No backups yet. Press Back up first.", Message(screen));

        // The name points to the live record one folder up. It is not among the listed backups, so
        // Restore must report failure instead of following the path.
        var outside = DataController.Instance!.Backups().Restore("../data.dat");
        Assert.False(outside.Succeeded);
        Assert.Equal(240, screen.Data.totalCoin);
    }
}
