/*
 * Reads the ad settings shipped with the game and holds them against the placement enums, so that
 * a new enum name without a setting, or a setting without a name, fails.
 */
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;

namespace Larkmoor.Game.Tests.Ads;

public sealed class ShippedAdsSettingsTests
{
    [Fact]
    public void Every_placement_the_game_names_has_a_usable_setting()
    {
        var text = TextResources.Default().LoadText(AdsController.SettingsResource);
        Assert.NotNull(text);
        Assert.True(AdsJson.TryReadSettings(text, out var settings, out var error), error);

        var names = settings.Select(s => s.adsName).ToList();
        var expected = Enum.GetNames<AdsSource>().Concat(Enum.GetNames<AdsVideoTypes>()).ToList();
        // Whole sorted lists are compared, so order in the settings is free but a duplicate name
        // fails.
        Assert.Equal(expected.Order(), names.Order());
        Assert.All(settings, s => Assert.True(s.adsQuota >= 1 && s.adsCooldown > 0, s.adsName));
    }
}
