/*
 * Grants flow one way: a public Increase method starts a sequence, the sequence calls Fly, and the
 * landing callback changes the player record. StartEconomy needs the record loaded; it refreshes
 * both balance labels with a change of zero and then starts the countdowns. The refill and the
 * unlimited window share one sequence, held in energyTimer and restarted through StartEnergyTimer,
 * while the midnight and starter-pack countdowns run on their own. Time left is worked out from
 * stamps in the record against the wall clock, so time spent away from the screen counts too.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The balances and timers of the main screen: coins, the energy gauge and its refill, the
/// unlimited-energy window, the midnight and starter-pack countdowns, and the fly-ins that grant
/// rewards when they land. The fly-ins move on game time.
/// </summary>
public sealed partial class MainUIController
{
    public const int MAX_ENERGY = EnergyRules.MAX_ENERGY;
    public const int ENERGY_REPLENISH_TIME = EnergyRules.ENERGY_REPLENISH_TIME;
    /// <summary>
    /// Three days: 3 * 24 * 3600 seconds.
    /// </summary>
    public const double StarterPackSeconds = 259200;
    public const string FullText = "Full";
    public const string EndLockLine = "End Lock";

    /// <summary>Fly-in offsets are given in world units; this many canvas units make one.</summary>
    public const float CanvasUnitsPerWorldUnit = 160f;

    private const float FlyOutSeconds = 0.5f;
    private const float FlyInSeconds = 0.55f;
    /// <summary>
    /// Added per coin to both halves of its flight, so coin i lands after 1.05 + 0.12 * i seconds:
    /// the first at 1.05, the second at 1.17.
    /// </summary>
    private const float CoinStagger = 0.06f;
    /// <summary>
    /// Counted from the start of a fly-in, which puts the effect just ahead of the first landing at
    /// 1.05 seconds.
    /// </summary>
    private const float EffectAfter = 1f;

    /// <summary>
    /// Seconds that earn one interval of refill; SetEnergy reads it on each pass, so a change takes
    /// effect while the timer runs.
    /// </summary>
    public float tempTime = ENERGY_REPLENISH_TIME;
    public TextLabel? txtTimeLife;
    public TextLabel? txtEnegry;
    public TextLabel? txtCoin;
    public Template? coinProp;
    public Template? rubyProp;
    public Template[] lsBoosterItems = [];
    public Transform? coinIcon;
    public Transform? rubyIcon;
    public Transform? homeIcon;
    public ParticleEffect? coinEffect;
    public ParticleEffect? energyEffect;
    public ParticleEffect? homeEffect;
    public Image? energyIcon;
    public string energyOn = "infinity";
    public string enrgyoff = "energy";
    public Image? unLimitedTimeEnergy;
    public GameObject? btnButtonStarterPack;
    public TextLabel? starterPackTime;

    /// <summary>Where flying rewards are drawn, above the popups.</summary>
    public Transform? flyLayer;

    private Sequence? energyTimer;
    /// <summary>
    /// The whole second last written by ShowCountdown; long.MinValue means none yet, which forces
    /// the next write.
    /// </summary>
    private long shownCountdown = long.MinValue;

    private static GameData Data => DataController.Instance!.gameData;

    /// <summary>
    /// Energy stamps are compared with this clock and the starter-pack stamp with LocalNow; mixing
    /// them would shift a countdown by the time zone's offset.
    /// </summary>
    private double UtcNow => Utils.ConvertToUnixTime(Runtime.WallClock.UtcNow);

    private double LocalNow => Utils.ConvertToUnixTime(Runtime.WallClock.LocalNow);

    private void StartEconomy()
    {
        UpdateCoin(0);
        UpdateEnegry(0);
        var data = Data;
        // A stamp of 0 means the offer has not begun; it begins the first time this runs with
        // currentLevel at 6 or more, and later runs keep that stamp.
        if (data.currentLevel > 5 && data.starterPackTimeStamp == 0)
        {
            data.starterPackTimeStamp = LocalNow;
        }
        StartEnergyTimer();
        StartSequence(SetEnergy());
        // A stamp still at 0 makes the difference the whole Unix time, far above three days, so
        // the button is also hidden before the offer begins.
        if (!data.isStarterPackRecv && LocalNow - data.starterPackTimeStamp < StarterPackSeconds)
        {
            StartSequence(SetStarterPack());
        }
        else
        {
            btnButtonStarterPack?.SetActive(false);
        }
    }

    /// <summary>
    /// Adds to the record, rewrites the label and saves; a value of 0 just refreshes the label and
    /// saves.
    /// </summary>
    public void UpdateCoin(int value)
    {
        var data = Data;
        data.totalCoin = Saturating.Add(data.totalCoin, value);
        if (txtCoin is not null)
        {
            txtCoin.Text = data.totalCoin.ToString(CultureInfo.InvariantCulture);
        }
        DataController.Instance!.SaveData();
    }

    public void UpdateEnegry(int value)
    {
        var data = Data;
        data.life = EnergyRules.Capped(data.life, value);
        ShowEnergy(data.life);
        DataController.Instance!.SaveData();
    }

    public void IncreaseGold(Vector2 spawnPos, int totalGold) => StartSequence(FlyCoins(spawnPos, totalGold));

    /// <summary>
    /// Here totalGold is a number of minutes of unlimited energy, not an amount of coins or energy
    /// points.
    /// </summary>
    public void IncreaseEnergy(Vector2 spawnPos, int totalGold) => StartSequence(FlyToken(spawnPos, totalGold));

    public void IncreaseItem(Vector2 spawnPos, int totalGold, int indexItem) => StartSequence(FlyBooster(spawnPos, totalGold, indexItem));

    /// <summary>(Re)starts the energy timer on the gauge's label; one runs at a time.</summary>
    public void StartEnergyTimer()
    {
        // Two timers at once would both write the label and share shownCountdown, so the old one
        // is stopped first.
        StopSequence(energyTimer);
        if (txtTimeLife is not null)
        {
            energyTimer = StartSequence(SetEnergy(txtTimeLife));
        }
    }

    /// <summary>The energy timer: the refill while the gauge is not full, or the countdown of an unlimited window.</summary>
    public IEnumerator<object?> SetEnergy(TextLabel txtTime)
    {
        EnterTimer(txtTime);
        var data = Data;
        if (data.timeOfUnlimited != 0)
        {
            // Read once, so a new window needs a new timer; FlyToken restarts it for that reason.
            var window = data.timeOfUnlimited;
            while (true)
            {
                // The window was cleared elsewhere while this ran: the sequence ends here and does
                // not go on to the refill loop.
                if (data.timeOfUnlimited <= 0)
                {
                    yield break;
                }
                var elapsed = UtcNow - data.unLimitedEnergyTime;
                if (elapsed > window)
                {
                    // Must be zero before the refill loop below, which takes any other value as a
                    // reason to show full and stop.
                    data.timeOfUnlimited = 0;
                    Runtime.Log.Debug(EndLockLine);
                    // The normal timer takes over; it runs on in this task rather than a new one.
                    EnterTimer(txtTime);
                    break;
                }
                unLimitedTimeEnergy?.GameObject.SetActive(true);
                ShowCountdown(txtTime, window - elapsed);
                SetGaugeSprite(energyOn);
                if (txtEnegry is not null)
                {
                    txtEnegry.Text = "";
                }
                yield return Wait.Frame;
            }
        }
        while (true)
        {
            // The sequence ends at a full gauge, so a later drop in life is not refilled until
            // StartEnergyTimer is called again.
            if (data.life > MAX_ENERGY - 1 || data.timeOfUnlimited != 0)
            {
                ShowEnergy(data.life);
                txtTime.Text = FullText;
                yield break;
            }
            var elapsed = UtcNow - data.freeEnrgyTimeStamp;
            // Strictly greater: at exactly tempTime the other branch shows zero seconds left, and
            // the refill comes on a later pass.
            if (elapsed > tempTime)
            {
                var intervals = EnergyRules.WholeIntervals(elapsed, tempTime);
                data.life = EnergyRules.AddRefill(data.life, intervals);
                // The stamp moves by the time paid out, not to the present, so a started interval
                // is kept. With tempTime at 300 and 750 seconds elapsed, two intervals move it by
                // 600 and leave 150 towards the next.
                data.freeEnrgyTimeStamp += tempTime * intervals;
                ShowEnergy(data.life);
                DataController.Instance!.SaveData();
            }
            else
            {
                unLimitedTimeEnergy?.GameObject.SetActive(false);
                SetGaugeSprite(enrgyoff);
                ShowEnergy(data.life);
                ShowCountdown(txtTime, tempTime - elapsed);
            }
            yield return Wait.Frame;
        }
    }

    // The label is rewritten only when its whole second changes, so the timer costs nothing per frame.
    private void ShowCountdown(TextLabel txtTime, double seconds)
    {
        // Rounded down, so 59.9 seconds left is shown as 59.
        var whole = (long)Math.Floor(seconds);
        if (whole == shownCountdown)
        {
            return;
        }
        shownCountdown = whole;
        txtTime.Text = ClockTexts.MinutesSeconds(whole);
    }

    private void EnterTimer(TextLabel txtTime)
    {
        // Forgetting the last second makes the next countdown overwrite the full text set below,
        // even if it falls on the same second.
        shownCountdown = long.MinValue;
        unLimitedTimeEnergy?.GameObject.SetActive(false);
        SetGaugeSprite(enrgyoff);
        txtTime.Text = FullText;
    }

    /// <summary>The countdown to local midnight on the ad ladder, every second.</summary>
    public IEnumerator<object?> SetEnergy()
    {
        while (true)
        {
            if (watchAdsPopup?.timeLeftTxt is { } label)
            {
                label.Text = ClockTexts.HoursMinutesSeconds(ClockTexts.SecondsToMidnight(Runtime.WallClock.LocalNow));
            }
            yield return Wait.RealSeconds(1f);
        }
    }

    /// <summary>The starter-pack offer's countdown on its button and its popup, every second.</summary>
    public IEnumerator<object?> SetStarterPack()
    {
        while (true)
        {
            // Stamp plus three days minus now: 1000 seconds into the offer, 258200 are left. It
            // turns negative after the end, so the text is built from at least 0.
            var left = Data.starterPackTimeStamp - LocalNow + StarterPackSeconds;
            Runtime.Log.Debug(left.ToString(CultureInfo.InvariantCulture));
            var text = ClockTexts.TotalHours(Math.Max(0, left));
            if (starterPack?.timeLeftTxt is { } popupLabel)
            {
                popupLabel.Text = text;
            }
            if (starterPackTime is not null)
            {
                starterPackTime.Text = text;
            }
            Runtime.Log.Debug(text);
            yield return Wait.RealSeconds(1f);
        }
    }

    private IEnumerator<object?> FlyCoins(Vector2 spawnPos, int totalGold)
    {
        var shares = CoinShares.Split(totalGold);
        var started = Runtime.Clock.Time;
        for (var i = 0; i < shares.Length; i++)
        {
            // Declared inside the loop so that each landing callback keeps its own share.
            var share = shares[i];
            var stagger = CoinStagger * i;
            Fly(coinProp, spawnPos, RandomOffset(-1f, 1f), FlyOutSeconds + stagger, coinIcon, FlyInSeconds + stagger,
                () => UpdateCoin(share));
        }
        yield return Wait.Until(() => Runtime.Clock.Time - started >= EffectAfter);
        coinEffect?.Play();
    }

    private IEnumerator<object?> FlyToken(Vector2 spawnPos, int minutes)
    {
        Fly(rubyProp, spawnPos, RandomOffset(-1f, 1f), FlyOutSeconds, rubyIcon, FlyInSeconds, () =>
        {
            var data = Data;
            // Minutes become seconds, so 15 gives 900; this replaces what was left of an earlier
            // window and does not add to it.
            data.timeOfUnlimited = minutes * 60;
            data.unLimitedEnergyTime = UtcNow;
            // Comes after both fields are set, because the timer reads the window's length when it
            // starts.
            StartEnergyTimer();
        });
        yield return Wait.Seconds(EffectAfter);
        energyEffect?.Play();
    }

    private IEnumerator<object?> FlyBooster(Vector2 spawnPos, int count, int indexItem)
    {
        Runtime.Log.Debug("IncreaseEnergy");
        // An index outside the array only loses the picture: the flight still runs, and
        // UpdateBooster gets the same index on landing.
        var template = indexItem >= 0 && indexItem < lsBoosterItems.Length ? lsBoosterItems[indexItem] : null;
        Fly(template, spawnPos, RandomOffset(0f, 1f), FlyOutSeconds, homeIcon, FlyInSeconds,
            () => DataController.Instance!.UpdateBooster(indexItem, count));
        yield return Wait.Seconds(EffectAfter);
        homeEffect?.Play();
    }

    /// <summary>
    /// A copy of the template bursts out to a nearby point, then flies to its target and grants on
    /// arrival. Without a template or a target the grant happens at the same moment, unseen.
    /// </summary>
    private void Fly(Template? template, Vector2 spawnPos, Vector2 offset, float outSeconds, Transform? target, float inSeconds, Action onLanded)
    {
        var parent = flyLayer ?? Transform;
        // Even without a template an empty object is made, since the tweens that time the grant
        // need something to run on.
        var copy = template is null
            ? parent.GameObject.CreateChild("Fly")
            : Runtime.Instantiate(template, Vector2.Zero, parent);
        copy.Transform.Position = spawnPos;
        copy.MoveTo(spawnPos + offset, outSeconds).SetEase(Ease.StrongOut);
        // Read once, before the flight, so a target that moves later is not followed; without a
        // target the copy stays at its burst point.
        var end = target?.Position ?? spawnPos + offset;
        // The delay equals the length of the first move, so the second starts where the burst ends
        // and the grant comes after outSeconds + inSeconds.
        copy.MoveTo(end, inSeconds).SetDelay(outSeconds).SetEase(Ease.StrongIn).OnComplete(() =>
        {
            onLanded();
            copy.Destroy();
        });
    }

    private Vector2 RandomOffset(float min, float max)
    {
        var random = Runtime.VisualRandom;
        // Each axis is drawn separately; a range of -1 to 1 gives up to 160 canvas units either
        // way.
        return new Vector2(random.Range(min, max), random.Range(min, max)) * CanvasUnitsPerWorldUnit;
    }

    private void ShowEnergy(int life)
    {
        if (txtEnegry is not null)
        {
            txtEnegry.Text = life.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetGaugeSprite(string sprite)
    {
        if (energyIcon is not null)
        {
            energyIcon.Sprite = sprite;
        }
    }
}
