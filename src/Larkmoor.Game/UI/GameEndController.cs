using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.UI;

/// <summary>
/// The panel that ends a level, won or lost. Whoever ends the level writes "Win" or "Lose" in
/// its title, calls <see cref="SetUp"/> and fades it in. SetUp records the result in the player
/// record once per level and plays a short banner before the result panel.
/// </summary>
public sealed partial class GameEndController : SimplePopup
{
    public const string WinTitle = "Win";
    public const string LoseTitle = "Lose";

    public StarField? starFieldOff;
    public GameObject? Win;
    public GameObject? lose;
    public GameObject? popupStar;
    public GameObject? popupLose;
    public GameObject? btnNextLevel;
    public ParticleEffect? winPar;
    public Template? startOn;
    public TextLabel? txtLevelLose;
    public TextLabel? txtScoreLose;
    public bool isRestartSound;
    public bool isShowWin;

    /// <summary>The level has ended and the panel has taken over.</summary>
    public bool IsShown => isShowWin;

    /// <summary>The result recorded was a win.</summary>
    public bool IsWin { get; private set; }

    protected override void Start()
    {
        base.Start();
        btnNextLevel?.SetActive(false);
    }

    /// <summary>Records and reports the result and starts the banner; effective once per level.</summary>
    public void SetUp()
    {
        if (SoundController.Instance?.musicSource is { Volume: > 0f } music)
        {
            music.Volume = 0f;
            isRestartSound = true;
        }
        if (isShowWin)
        {
            return;
        }
        isShowWin = true;
        var level = StaticData.LevelCurrent;
        var score = ScoreController.Instance?.totalScore ?? 0;
        var data = DataController.Instance;
        if (txtTitle?.Text == LoseTitle)
        {
            RecordLoss(level, score, data?.gameData);
        }
        else
        {
            RecordWin(level, score, ScoreController.Instance?.totalStars ?? 0, data?.gameData);
        }
        data?.SaveData();
    }

    /// <summary>Plays the level again; a retry costs no energy.</summary>
    public void Retry() => GamePlayController.Instance?.Replay1();

    /// <summary>Back to the map without opening the next level's popup.</summary>
    public void OnButtonClose()
    {
        SetOnHidden(() =>
        {
            GamePlayController.Instance?.BackToMenu();
            StaticData.isNextLevel = false;
        });
        Hide();
    }

    public override void OnCloseButton() => OnButtonClose();

    private void RecordLoss(int level, int score, GameData? record)
    {
        Track(Number(level), TrackingKinds.Lose);
        GameSfx.Play(FXSound.Instance?.FX_Lose ?? nameof(FXSound.FX_Lose));
        lose?.SetActive(true);
        StartSequence(LoseSequence());
        SetText(txtLevelLose, "Level " + Number(level));
        SetText(txtScoreLose, Number(score));
        TellLoss();
        AdsController.Instance?.ShowInterstitial(InterstitialTrigger.Lose);
        if (record is not null && record.currentLevel == level)
        {
            record.countOfFirstWin = Saturating.Add(record.countOfFirstWin, 1);
        }
    }

    private void RecordWin(int level, int score, int stars, GameData? record)
    {
        IsWin = true;
        if (record is not null)
        {
            record.countOfFirstWin = Saturating.Add(record.countOfFirstWin, 1);
        }
        AdsController.Instance?.ShowInterstitial(InterstitialTrigger.Win);
        Track(Number(level), TrackingKinds.Win);
        AnalyticsController.Instance?.SetUserProperty("level", Number(level));
        GameSfx.Play(FXSound.Instance?.FX_Win ?? nameof(FXSound.FX_Win));
        Win?.SetActive(true);
        // Energy is only capped when the map shows it again.
        if (record is not null)
        {
            record.life = Saturating.Add(record.life, 1);
        }
        StartSequence(WinSequence(stars));
        SetText(tmpContent, Number(score));
        if (record is null)
        {
            return;
        }
        KeepBestStars(record, level, stars);
        TellWin(level, record.currentLevel == level);
        if (record.currentLevel == level)
        {
            record.currentLevel++;
            DataController.Instance?.SaveData();
            var moves = GamePlayController.Instance?.CountMoveCurrent ?? 0;
            var attempts = $"{Number(record.countOfFirstWin)}_{Number(moves)}_{Number(score)}";
            PylonAPIController.Instance?.TrackingEvent("fw2_" + Number(level), TrackingKinds.FirstWin, PylonAPIController.Segment, attempts);
            record.countOfFirstWin = 0;
        }
    }

    /// <summary>Stars are never lowered; a record shorter than the level list grows to hold this level.</summary>
    private static void KeepBestStars(GameData record, int level, int stars)
    {
        if (level < 1)
        {
            return;
        }
        while (record.lsStars.Count < level)
        {
            record.lsStars.Add(0);
        }
        if (record.lsStars[level - 1] < stars)
        {
            record.lsStars[level - 1] = stars;
        }
    }

    private static void Track(string name, string kind) =>
        PylonAPIController.Instance?.TrackingEvent(name, kind, PylonAPIController.Segment);

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
