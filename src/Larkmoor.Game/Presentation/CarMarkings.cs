using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// The "Car markings" setting: a white symbol per car colour, so the colours can be told apart
/// by shape. Stored with the other switches; off until the player turns it on.
/// </summary>
public static class CarMarkings
{
    public const string Key = "CarMarkings";

    /// <summary>The symbol of each colour car, by car type: circle, triangle, square, cross, star.</summary>
    private static readonly string[] Symbols = ["mark_red", "mark_yellow", "mark_green", "mark_blue", "mark_pink"];

    public static bool IsOn(Settings settings) => settings.GetInt(Key) == 1;

    public static void Set(Settings settings, bool on) => settings.SetInt(Key, on ? 1 : 0);

    /// <summary>The symbol of a colour car; none for special vehicles.</summary>
    public static string SymbolOf(CarType type) => (int)type >= 0 && (int)type < Symbols.Length ? Symbols[(int)type] : "";

    public static string SymbolOf(int carType) => carType >= 0 && carType < Symbols.Length ? Symbols[carType] : "";
}
