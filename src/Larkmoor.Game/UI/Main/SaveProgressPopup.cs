using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Backups;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The saved progress: what the record holds, a backup of it into the data folder, and a restore
/// from one of the backups. A restored record takes effect when the map opens again.
/// </summary>
public sealed class SaveProgressPopup : MainPopup
{
    public const int ListedBackups = 4;

    public TextLabel? txtLevels;
    public TextLabel? txtStars;
    public TextLabel? txtCoins;
    public TextLabel[] txtBoosters = [];
    public TextLabel? txtMessage;

    /// <summary>The progress rows, hidden while the backups are listed.</summary>
    public GameObject? summary;

    /// <summary>One button per listed backup, newest first, with its caption.</summary>
    public UIButtonSimple[] backupRows = [];
    public TextLabel[] backupCaptions = [];

    private readonly List<string> listed = [];
    private bool restored;

    /// <summary>The backups shown by the last Restore press, newest first.</summary>
    public IReadOnlyList<string> Listed => listed;

    protected override void Start()
    {
        base.Start();
        // The map and the balances are built from the record, so a restored one shows once the screen reopens.
        onHidden2.AddListener(() =>
        {
            if (restored)
            {
                restored = false;
                Runtime.Scenes.LoadScene(SceneNames.Main);
            }
        });
    }

    public override void ShowUpWithAnim()
    {
        ShowSummary("");
        base.ShowUpWithAnim();
    }

    public void OnBackUp()
    {
        var outcome = DataController.Instance!.Backups().BackUp();
        ShowSummary(outcome.Succeeded ? BackedUpText(outcome.Path) : "The backup failed: " + outcome.Error);
    }

    /// <summary>Lists the newest backups to choose from.</summary>
    public void OnRestore()
    {
        listed.Clear();
        listed.AddRange(DataController.Instance!.Backups().List().Take(ListedBackups));
        if (listed.Count == 0)
        {
            ShowSummary("No backups yet. Press Back up first.");
            return;
        }
        summary?.SetActive(false);
        for (var i = 0; i < backupRows.Length; i++)
        {
            var shown = i < listed.Count;
            backupRows[i].GameObject.SetActive(shown);
            if (shown)
            {
                var name = listed[i];
                backupCaptions[i].Text = Describe(name);
                backupRows[i].onPress.SetListener(() => RestoreFrom(name));
            }
        }
        SetMessage("Choose a backup to restore.");
    }

    public void RestoreFrom(string name)
    {
        var outcome = DataController.Instance!.Backups().Restore(name);
        restored |= outcome.Succeeded;
        ShowSummary(outcome.Succeeded
            ? "Restored " + Describe(name) + ". Your progress before it was backed up first."
            : outcome.Message);
    }

    /// <summary>Where a backup went: its name, then its folder, on lines of their own so the path stays readable.</summary>
    public static string BackedUpText(string path) =>
        "Backed up as " + Path.GetFileName(path) + "\nin " + Path.GetDirectoryName(path);

    /// <summary>"data-2026-03-02_09-00-00.dat" reads as "2026-03-02 09:00:00".</summary>
    public static string Describe(string name)
    {
        var stamp = Path.GetFileNameWithoutExtension(name);
        stamp = stamp.StartsWith(ProgressBackups.Prefix, StringComparison.Ordinal) ? stamp[ProgressBackups.Prefix.Length..] : stamp;
        var parts = stamp.Split('_', 2);
        return parts.Length == 2 ? parts[0] + " " + parts[1].Replace('-', ':') : stamp;
    }

    private void ShowSummary(string message)
    {
        foreach (var row in backupRows)
        {
            row.GameObject.SetActive(false);
        }
        summary?.SetActive(true);
        var data = DataController.Instance!.gameData;
        SetText(txtLevels, Math.Clamp(data.currentLevel - 1, 0, MapLayout.LevelCount));
        if (txtStars is not null)
        {
            txtStars.Text = Number(data.lsStars.Sum()) + " / " + Number(3 * data.lsStars.Count);
        }
        SetText(txtCoins, data.totalCoin);
        for (var i = 0; i < txtBoosters.Length && i < data.lsBoosters.Length; i++)
        {
            txtBoosters[i].Text = "x" + Number(data.lsBoosters[i]);
        }
        SetMessage(message);
    }

    private void SetMessage(string message)
    {
        if (txtMessage is not null)
        {
            txtMessage.Text = message;
        }
    }

    private static void SetText(TextLabel? label, int value)
    {
        if (label is not null)
        {
            label.Text = Number(value);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
