using Larkmoor.Engine.Input;

namespace Larkmoor.Game.UI;

/// <summary>
/// The game's button. Popups add, replace and remove the listeners of <see cref="onPress"/>;
/// the engine's button gives the press feedback.
/// </summary>
public class UIButtonSimple : Button
{
    public ListenerList onPress => OnPress;
}
