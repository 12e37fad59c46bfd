namespace Larkmoor.ArtGen;

/// <summary>Every sprite family in the order they appear in the manifest.</summary>
internal static class Catalog
{
    public static IReadOnlyList<SpriteDef> All() =>
    [
        .. Cars.All(),
        .. Blocks.All(),
        .. Board.All(),
        .. Goals.All(),
        .. Effects.All(),
        .. Ui.All(),
        .. Ui.Switches(),
        .. Tutorial.All(),
        .. Rewards.All(),
        .. ShopArt.All(),
        .. Backgrounds.All(),
        AppIcon.Sprite,
    ];
}
