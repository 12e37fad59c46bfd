namespace Larkmoor.Desktop;

/// <summary>The keys the window itself answers, before the game sees any input.</summary>
internal enum WindowKey
{
    F11,
    AltEnter,
    M,
}
