/*
 * Polls the loaded player record each frame and compares its booster stock with the counts last
 * written, so the labels follow any change without being notified.
 */
using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI.Main;

/// <summary>The rewards page's booster stock; a label is rewritten only when its count changes.</summary>
public sealed class BoosterStockPage : Component
{
    public TextLabel[] counts = [];

    private int[] shown = [];

    protected override void Update()
    {
        if (DataController.Instance is not { IsLoaded: true } data)
        {
            return;
        }
        var stock = data.gameData.lsBoosters;
        if (shown.Length != counts.Length)
        {
            // Starts at -1, which differs from an empty stock, so "x0" is written too.
            shown = Enumerable.Repeat(-1, counts.Length).ToArray();
        }
        // Stops at the shorter array; extra labels keep their text.
        for (var i = 0; i < counts.Length && i < stock.Length; i++)
        {
            if (shown[i] != stock[i])
            {
                shown[i] = stock[i];
                counts[i].Text = "x" + stock[i].ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
