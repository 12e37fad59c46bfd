using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI.Main;

/// <summary>The starter-pack offer; its countdown is filled every second by the main screen.</summary>
public sealed class StarterPackPopup : MainPopup
{
    public TextLabel? timeLeftTxt;
    public GameObject? img;
}
