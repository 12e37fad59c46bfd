namespace Larkmoor.Game.UI;

/// <summary>How a tween show moves the popup's panel in (and the matching hide moves it out).</summary>
public enum AnimationPopupType
{
    /// <summary>The panel drops in from above.</summary>
    OnTopDown = 0,

    /// <summary>The panel grows from nothing.</summary>
    OnFade = 1,
}
