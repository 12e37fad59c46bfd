/*
 * Taps the first booster button on a ready level at player level 30 and reports, through the
 * message of Assert.Fail, the button's canvas point, the pressed object, the win state, the popup
 * and ten log lines.
 */
using Larkmoor.Game.Tests.Play;

namespace Larkmoor.Game.Tests.EndPanel;

public sealed class DebugTests
{
    [Fact]
    public void Debug()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(moves: 3));
        var record = play.Record();
        record.currentLevel = 30;
        play.WaitReady();
        var b = play.Game.lsBoosterButtons[0];
        var point = play.Host.CanvasPointOf(b.GameObject);
        var list = play.Host.Runtime.RefreshDrawList();
        play.Host.Tap(b.GameObject);
        Assert.Fail($"{point} {play.Host.Runtime.Input.PressedObject?.Name} {play.Game.isWin} {EndPanelSteps.Popups.currentPopUp?.GameObject.Name} {string.Join("\n", play.Host.Runtime.Log.Recent.TakeLast(10))}");
    }
}
