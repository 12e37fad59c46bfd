using Larkmoor.Engine;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Sim;

/// <summary>What the run reports of an unlimited-energy window.</summary>
internal static class UnlimitedEnergy
{
    /// <summary>Whole seconds left of an open window; 0 when none is open.</summary>
    public static int SecondsLeft(Runtime runtime)
    {
        if (DataController.Instance is not { IsLoaded: true } controller || !controller.IsUnLimitedEnergy())
        {
            return 0;
        }
        var data = controller.gameData;
        var now = Utils.ConvertToUnixTime(runtime.WallClock.UtcNow);
        return (int)Math.Max(0, Math.Ceiling(data.timeOfUnlimited - (now - data.unLimitedEnergyTime)));
    }
}
