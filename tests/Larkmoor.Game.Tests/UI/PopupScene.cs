/*
 * Builds the shared fixture for the popup tests: a headless host, a popup canvas, two popups and,
 * if wanted, a manager that knows them as restart and quit. The constructor wires everything up
 * and runs one frame, so tests start from a scene that has already been stepped. The Run methods
 * advance the host by one animation length plus a frame, and Dispose ends the host.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Tests.UI;

/// <summary>A gameplay-like scene by hand: a popup canvas, the manager and two standard popups.</summary>
internal sealed class PopupScene : IDisposable
{
    /// <summary>
    /// With withManager false, Manager stays null and the two popups stand alone, as in a scene
    /// outside gameplay.
    /// </summary>
    public PopupScene(bool withManager = true)
    {
        Host = new HeadlessHost(new HeadlessOptions { WriteLogFile = false });
        Canvas = PopupTemplate.CreateCanvas(Host.Runtime);
        if (withManager)
        {
            Manager = Host.Runtime.Create("PopupManager").AddComponent<PopupManager>();
        }
        First = PopupTemplate.Build<SimplePopup>(Canvas, "Restart", new PopupLook("Restart?"));
        Second = PopupTemplate.Build<SimplePopup>(Canvas, "Quit", new PopupLook("Quit?"));
        if (Manager is not null)
        {
            Manager.restartPopup = First;
            Manager.quitPopup = Second;
        }
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameObject Canvas { get; }

    public PopupManager? Manager { get; }

    public SimplePopup First { get; }

    public SimplePopup Second { get; }

    /// <summary>
    /// This is the scaled clock, so it stands still while TimeScale is 0 even though frames go on.
    /// </summary>
    public double GameTime => Host.Runtime.Clock.Time;

    public float TimeScale => Host.Runtime.Clock.TimeScale;

    /// <summary>
    /// Counts entries equal to the whole line, trailing spaces included, so "Show Up " must be
    /// passed with its space.
    /// </summary>
    public int LogCount(string line) => Host.Runtime.Log.Recent.Count(l => l == line);

    /// <summary>Runs frames until the state has played out, with a frame to spare.</summary>
    public void RunAppear() => Host.RunSeconds(PopupAnimation.AppearSeconds + HeadlessHost.FrameSeconds);

    public void RunDisappear() => Host.RunSeconds(PopupAnimation.DisappearSeconds + HeadlessHost.FrameSeconds);

    /// <summary>
    /// Covers the default tween length; a show with its own duration needs its own run time.
    /// </summary>
    public void RunTween() => Host.RunSeconds(SimplePopup.DefaultSeconds + HeadlessHost.FrameSeconds);

    public void Dispose() => Host.Dispose();
}
