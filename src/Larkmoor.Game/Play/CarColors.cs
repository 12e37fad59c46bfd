using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>The colour of each kind of car, for guide lines and floating score numbers.</summary>
public static class CarColors
{
    /// <summary>Entry 7 serves goals and bonuses.</summary>
    public const int GoalIndex = 7;

    private static readonly Color[] Colors =
    [
        Color.FromHex("#E8453C"),
        Color.FromHex("#F7C531"),
        Color.FromHex("#4CC35A"),
        Color.FromHex("#3D8BEB"),
        Color.FromHex("#F27BC1"),
        Color.FromHex("#FFFFFF"),
        Color.FromHex("#4A6CF7"),
        Color.FromHex("#FFD54A"),
        Color.FromHex("#B57BFF"),
        Color.FromHex("#9E9E9E"),
    ];

    public static IReadOnlyList<Color> lsMaterialsText => Colors;

    public static Color Of(CarType type) => Of((int)type);

    public static Color Of(int index) => Colors[Math.Clamp(index, 0, Colors.Length - 1)];
}
