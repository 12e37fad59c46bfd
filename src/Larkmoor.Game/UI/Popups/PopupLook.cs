using System.Numerics;

namespace Larkmoor.Game.UI.Popups;

/// <summary>Which standard parts a popup built by <see cref="PopupTemplate"/> gets.</summary>
[Flags]
public enum PopupParts
{
    None = 0,
    Yes = 1,
    No = 2,
    OK = 4,
    Close = 8,
    YesNo = Yes | No,
    All = Yes | No | OK | Close,
}

/// <summary>The words and size of a popup built by <see cref="PopupTemplate"/>.</summary>
public sealed record PopupLook(string Title, Vector2 PanelSize)
{
    public static readonly Vector2 DefaultPanelSize = new(860f, 900f);

    public PopupLook(string title)
        : this(title, DefaultPanelSize)
    {
    }

    public string Body { get; init; } = "";

    public PopupParts Parts { get; init; } = PopupParts.All;

    public string YesText { get; init; } = "Yes";

    public string NoText { get; init; } = "No";

    public string OkText { get; init; } = "OK";

    /// <summary>The panel's resting height on the canvas.</summary>
    public float RestingY { get; init; }
}
