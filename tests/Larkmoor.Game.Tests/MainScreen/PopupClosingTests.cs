/*
 * Opens nine main-screen popups one after another through CheckCurrntPopUp and checks that
 * currentPopUp follows what is on screen. Each popup is shown, hidden and shown again, and stays
 * open so that the next one has to replace it.
 */
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class PopupClosingTests
{
    /// <summary>
    /// These are selectors because the popups exist only once a screen is open. Their order decides
    /// which popup replaces which.
    /// </summary>
    private static readonly Func<MainUIController, SimplePopup?>[] Popups =
    [
        main => main.settingPopup, main => main.watchAdsPopup, main => main.starterPack, main => main.getEnegry,
        main => main.fullEnegry, main => main.savaProcess, main => main.dailyGift, main => main.quitPopup, main => main.congra,
    ];

    [Fact]
    public void Every_popup_leaves_no_open_popup_behind_once_it_has_hidden_also_after_a_chained_one()
    {
        using var screen = new MainScreenHost().Open();
        var main = screen.Main;
        SimplePopup? previous = null;
        foreach (var pick in Popups)
        {
            var popup = pick(main)!;
            main.CheckCurrntPopUp(popup, popup.ShowUpWithAnim);
            // The wait is longer than the 0.5 seconds after a plain hide because the previous
            // popup may have to leave before this one is shown.
            screen.Seconds(0.8);
            Assert.Same(popup, main.currentPopUp);
            Assert.True(MainScreenHost.Shows(popup), popup.GameObject.Name);
            if (previous is not null)
            {
                Assert.False(MainScreenHost.Shows(previous), previous.GameObject.Name);
            }

            popup.HideWithAnim();
            screen.Seconds(0.5);
            Assert.Null(main.currentPopUp);

            // Reopened, it stays the open one until the next takes its place.
            main.CheckCurrntPopUp(popup, popup.ShowUpWithAnim);
            screen.Seconds(0.8);
            previous = popup;
        }
    }
}
