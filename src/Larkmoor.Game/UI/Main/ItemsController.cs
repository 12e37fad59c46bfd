using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI.Main;

/// <summary>The icons of the reward kinds (index = kind: coins, unlimited energy, the three boosters).</summary>
public sealed class ItemsController : SceneInstance<ItemsController>
{
    public string[] itemsBooster = ["booster_rainbow", "booster_towtruck", "booster_police"];
    public string[] lsItems = ["coin", "infinity", "booster_rainbow", "booster_towtruck", "booster_police"];

    /// <summary>The icon of a reward kind; the shared icons when the scene has no controller.</summary>
    public static string IconOf(int kind)
    {
        var icons = Instance?.lsItems ?? ItemBooster.KindIcons;
        return kind >= 0 && kind < icons.Length ? icons[kind] : "";
    }
}
