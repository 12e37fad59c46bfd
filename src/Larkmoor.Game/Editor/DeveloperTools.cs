using Larkmoor.Engine.Storage;

namespace Larkmoor.Game.Editor;

/// <summary>
/// The designer's way into the level editor from play (the pause panel's "Level editor"). Players
/// never see it: it is on with the stored setting "DeveloperTools" = 1, or for one run that was
/// started in the editor or by a tool that drives the game.
/// </summary>
public static class DeveloperTools
{
    public const string SettingKey = "DeveloperTools";

    public static bool IsOn(Settings settings) => settings.GetInt(SettingKey) == 1;

    public static void TurnOnForThisRun(Settings settings) => settings.SetIntForThisRun(SettingKey, 1);
}
