using System.Globalization;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Ads.StandIn;

/// <summary>
/// A full-screen ad that plays out a countdown on real time, then offers its close button.
/// A rewarded card can be skipped early; only a card watched to the end counts as watched.
/// </summary>
public sealed class AdCard : Component
{
    private const double Tolerance = 1e-6;
    private bool closed;

    public bool IsRewarded { get; private set; }

    public float Seconds { get; private set; }

    public double Watched { get; private set; }

    public bool WatchedToEnd { get; private set; }

    public bool IsPaused { get; set; }

    internal AdCardParts Parts { get; set; } = null!;

    /// <summary>Raised once when the card goes, with whether it was watched to the end.</summary>
    public event Action<bool>? Closed;

    internal void Begin(bool rewarded, float seconds)
    {
        IsRewarded = rewarded;
        Seconds = seconds;
        Parts.Close.onPress.AddListener(Close);
        Parts.Skip?.onPress.AddListener(Close);
        ShowCountdown();
    }

    protected override void Update()
    {
        if (IsPaused || WatchedToEnd)
        {
            return;
        }
        Watched += Runtime.Clock.UnscaledDeltaTime;
        if (Watched + Tolerance < Seconds)
        {
            ShowCountdown();
            return;
        }
        WatchedToEnd = true;
        Parts.Countdown.GameObject.SetActive(false);
        Parts.Skip?.GameObject.SetActive(false);
        Parts.Close.GameObject.SetActive(true);
    }

    public void Close()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        GameObject.Destroy();
        Closed?.Invoke(WatchedToEnd);
    }

    private void ShowCountdown() =>
        Parts.Countdown.Text = ((int)Math.Ceiling(Seconds - Watched - Tolerance)).ToString(CultureInfo.InvariantCulture);
}
