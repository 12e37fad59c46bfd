using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.UI;

/// <summary>The end-of-level panel: a plain title and an OK button for now.</summary>
public sealed class GameEndController : Component
{
    public TextLabel txtTitle = null!;
    public Button btnOk = null!;
    public CanvasGroup group = null!;

    public bool IsShown { get; private set; }

    public bool IsWin { get; private set; }

    public void SetUp(bool isWin) => IsWin = isWin;

    /// <summary>Fades the panel in over <paramref name="seconds"/>, on real time as popups do.</summary>
    public void ShowPopupWithDelayTime(float seconds)
    {
        IsShown = true;
        GameObject.SetActive(true);
        group.Alpha = 0f;
        group.FadeTo(1f, seconds).SetUpdate(true);
    }

    public void SetOnButtonOK(Action action) => btnOk.OnPress.SetListener(action);
}
