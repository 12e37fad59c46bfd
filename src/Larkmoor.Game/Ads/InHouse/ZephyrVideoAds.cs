/*
 * Plays a campaign video over a halted game and settles the reward when it is closed. The code
 * that creates it sets adsData and both callbacks before Start, which halts the game, hooks the
 * buttons, starts the video and runs the countdown. The countdown keeps eslapseTime, and
 * OnClickClose reads it to choose which callback runs.
 */
using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Media;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Ads.InHouse;

/// <summary>
/// A full-screen rewarded video of a campaign. A countdown of seven real seconds runs over it;
/// only then do the close and install buttons appear, so closing always comes after it and earns the reward.
/// </summary>
public sealed class ZephyrVideoAds : ZephyrAdsView
{
    public VideoPlayer? videoPlayer;
    public RawImage? videoImage;
    public UIButtonSimple? closeBtn;
    public UIButtonSimple? installBtn;
    public TextLabel? countDownText;
    public Image? countDownCircle;
    public Action? onClose;
    public Action? onCloseAndReward;
    public float eslapseTime;
    public float waitTime = 7f;
    private bool closed;

    protected override void Start()
    {
        HaltGame();
        closeBtn?.onPress.AddListener(OnClickClose);
        installBtn?.onPress.AddListener(OnClickAds);
        // With no playable file the countdown still runs, so the close button appears either way.
        if (Controller?.GetAdsPath(adsData) is { } path && File.Exists(path) && videoPlayer is not null)
        {
            videoPlayer.FirstFrame += frame =>
            {
                if (videoImage is not null)
                {
                    videoImage.Texture = frame;
                    videoImage.GameObject.SetActive(true);
                }
            };
            videoPlayer.Play(path);
        }
        StartSequence(CountDown());
    }

    public void OnClickClose()
    {
        // A second press must not run a callback again.
        if (closed)
        {
            return;
        }
        closed = true;
        GameObject.Destroy();
        // eslapseTime grows in whole steps, so 7 > 6 earns the reward while 6 does not. Just one
        // of the two callbacks runs: onClose is not called after a reward.
        if (eslapseTime > waitTime - 1f)
        {
            onCloseAndReward?.Invoke();
        }
        else
        {
            onClose?.Invoke();
        }
        ResumeGame();
    }

    private IEnumerator<object?> CountDown()
    {
        eslapseTime = 0f;
        waitTime = 7f;
        while (eslapseTime < waitTime)
        {
            if (countDownText is not null)
            {
                countDownText.Text = (waitTime - eslapseTime).ToString(CultureInfo.InvariantCulture);
            }
            if (countDownCircle is not null)
            {
                countDownCircle.FillAmount = 1f - eslapseTime / waitTime;
            }
            // Real seconds, because HaltGame has set the game's time scale to 0.
            yield return Wait.RealSeconds(1f);
            eslapseTime += 1f;
        }
        countDownCircle?.GameObject.SetActive(false);
        closeBtn?.GameObject.SetActive(true);
        installBtn?.GameObject.SetActive(true);
    }
}
