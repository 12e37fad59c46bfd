using Larkmoor.Engine.Input;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.UI;

/// <summary>
/// The game's button: every press clicks, then runs the listeners of <see cref="onPress"/>,
/// which popups add, replace and remove. The engine's button gives the press feedback.
/// </summary>
public class UIButtonSimple : Button
{
    public const string ClickSound = "Fx_Button1";

    public ListenerList onPress => OnPress;

    public override void Press()
    {
        SoundController.Instance?.PlaySingle(ClickSound);
        base.Press();
    }
}
