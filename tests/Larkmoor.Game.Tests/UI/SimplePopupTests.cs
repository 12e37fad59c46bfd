/*
 * Checks a single popup: its tween and animator shows, its buttons and listeners, its sounds, and
 * the cover that blocks taps below. The first class works on the restart popup of a PopupScene
 * with a manager, mostly by calling the popup directly. The second class repeats the animator path
 * with no manager. Tests that press a button or read the settled state first run the tween to its
 * end through RunTween or RunAppear.
 */
using System.Numerics;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Tests.UI;

public sealed class SimplePopupTests : IDisposable
{
    private readonly PopupScene scene = new();

    private SimplePopup Popup => scene.First;

    /// <summary>
    /// The local position of the panel, in the same space as contentStartY, so the two can be
    /// compared directly.
    /// </summary>
    private Vector2 PanelPosition => Popup.content!.Transform.LocalPosition;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_top_down_show_starts_1678_above_rest_overshoots_and_settles_while_time_is_halted()
    {
        // Time is halted by hand, so the panel can reach its rest only if the tween ignores the
        // time scale.
        scene.Host.Runtime.Clock.TimeScale = 0f;
        var rest = Popup.contentStartY;

        Popup.ShowUp("Out of moves!", isYesNo: true, isStatus: false, AnimationPopupType.OnTopDown);
        // Read before any frame has run: ShowUp itself puts the panel at the raised start.
        Assert.Equal(rest + SimplePopup.OffScreenRise, PanelPosition.Y);
        var lowest = float.MaxValue;
        for (var i = 0; i < 30; i++)
        {
            scene.Host.Step();
            // The lowest point is recorded on each frame because the overshoot is over by the time
            // the panel has settled.
            lowest = MathF.Min(lowest, PanelPosition.Y);
        }

        Assert.True(lowest < rest, "out-back passes the resting height before settling");
        Assert.Equal(rest, PanelPosition.Y, 3);
        Assert.True(Popup.IsClosedOnEsc);
        Assert.Equal("Out of moves!", Popup.txtContent!.Text);
        // isYesNo brings up the yes button, and with isStatus false the OK button stays hidden.
        Assert.True(Popup.btnYes!.GameObject.ActiveSelf);
        Assert.False(Popup.btnOK!.GameObject.ActiveSelf);
        Assert.Equal(SimplePopup.CoverAlpha, Popup.cover!.Alpha, 3);
    }

    [Fact]
    public void ShowUp_on_an_open_popup_does_nothing()
    {
        Popup.ShowUp("first", isYesNo: false, isStatus: true, AnimationPopupType.OnFade);
        scene.RunTween();

        // Text, animation and buttons all differ from the first call, so anything let through
        // would show in the checks below. The listener count of 1 also rules out a second
        // registration on the OK button.
        Popup.ShowUp("second", isYesNo: true, isStatus: false, AnimationPopupType.OnTopDown);

        Assert.Equal(1, scene.LogCount("Show Up "));
        Assert.Equal("first", Popup.txtContent!.Text);
        Assert.Equal(AnimationPopupType.OnFade, Popup.animType);
        Assert.Equal(1, Popup.btnOK!.onPress.Count);
    }

    [Fact]
    public void The_OK_button_runs_its_listeners_and_hides_the_popup()
    {
        var calls = new List<string>();
        Popup.AddOnButtonOK(() => calls.Add("early"));
        Popup.SetOnButtonOK(() => calls.Add("set"));
        Popup.AddOnButtonOK(() => calls.Add("added"));
        Popup.ShowUp("", isYesNo: false, isStatus: true, AnimationPopupType.OnFade);
        scene.RunTween();

        scene.Host.Tap(Popup.btnOK!.GameObject);
        scene.RunTween();

        // "early" is missing because SetOnButtonOK replaces what was added before it; "added" came
        // after and is kept, in order.
        Assert.Equal(["set", "added"], calls);
        Assert.Equal(1, scene.LogCount("Hiden popup"));
        Assert.False(Popup.IsActive);
        Assert.False(Popup.content!.GameObject.ActiveSelf);
        Assert.False(Popup.cover!.GameObject.ActiveSelf);
        // Hiding also clears the text, so the next show does not start with the old message.
        Assert.Equal("", Popup.txtContent!.Text);
    }

    [Theory]
    [InlineData("BtnYes")]
    [InlineData("BtnNo")]
    public void Set_replaces_and_Add_appends_the_yes_and_no_listeners(string buttonName)
    {
        var calls = new List<int>();
        var isYes = buttonName == "BtnYes";
        // One test body serves both buttons by picking the matching pair of methods; the name
        // check further down makes sure that the button belongs to the same case.
        Action<Action> set = isYes ? Popup.SetOnButtonYes : Popup.SetOnButtonNo;
        Action<Action> add = isYes ? Popup.AddOnButtonYes : Popup.AddOnButtonNo;
        var button = isYes ? Popup.btnYes! : Popup.btnNo!;
        // Added before the Set call, so 0 must not turn up in the result.
        add(() => calls.Add(0));
        set(() => calls.Add(1));
        add(() => calls.Add(2));
        Popup.ShowUp("", isYesNo: true, isStatus: false, AnimationPopupType.OnFade);
        scene.RunTween();
        Assert.Equal(buttonName, button.GameObject.Name);

        scene.Host.Tap(button.GameObject);

        Assert.Equal([1, 2], calls);
    }

    [Fact]
    public void A_text_popup_pops_up_with_its_sound_and_each_press_clicks_once()
    {
        // Sound is set up for this test alone and gets one frame before the popup opens.
        PresentationSetup.AddSound(scene.Host.Runtime);
        scene.Host.Step();

        Popup.ShowUp("", isYesNo: true, isStatus: false, AnimationPopupType.OnFade);
        scene.RunTween();
        scene.Host.Tap(Popup.btnNo!.GameObject);

        var played = scene.Host.Runtime.Audio.Played.Select(p => p.Clip).ToList();
        // Comparing the whole list checks the order and also that no sound was played twice.
        Assert.Equal([SimplePopup.PopupSound, UIButtonSimple.ClickSound], played);
    }

    [Fact]
    public void The_cover_keeps_taps_from_what_lies_below()
    {
        var below = PopupTemplate.CreateCanvas(scene.Host.Runtime, "GameCanvas", sortOrder: 0);
        var pressed = 0;
        var boardButton = PopupTemplate.CreateIconButton(below, "BoardButton", "pause", new Vector2(0f, -700f), new Vector2(200f, 200f));
        boardButton.onPress.AddListener(() => pressed++);
        scene.Host.Step();
        // This first tap shows that the button can be reached when no popup is open, so the
        // missing second press can be put down to the popup's cover.
        scene.Host.Tap(boardButton.GameObject);
        Assert.Equal(1, pressed);

        Popup.ShowUp("", isYesNo: false, isStatus: true, AnimationPopupType.OnTopDown);
        scene.RunTween();
        scene.Host.Tap(boardButton.GameObject);

        Assert.Equal(1, pressed);
    }

    [Fact]
    public void OnHiden_runs_the_every_time_lists_around_the_one_shot_action()
    {
        var calls = new List<string>();
        Popup.onHidden1.AddListener(() => calls.Add("1"));
        Popup.onHidden2.AddListener(() => calls.Add("2"));
        Popup.SetOnHidden(() => calls.Add("once"));

        // Called directly, without showing the popup, to look at the order of the lists alone. The
        // first call gives 1, once, 2; the second gives 1, 2, because the one-shot action has been
        // used up.
        Popup.OnHiden();
        Popup.OnHiden();

        Assert.Equal(["1", "once", "2", "1", "2"], calls);
    }

    [Fact]
    public void HideWithAnim_drops_a_pending_one_shot_action()
    {
        var ran = false;
        Popup.ShowUpWithAnim();
        scene.RunAppear();
        // Set after the popup is fully open, so it is still pending when the hide begins.
        Popup.SetOnHidden(() => ran = true);

        Popup.HideWithAnim();
        scene.RunDisappear();

        Assert.False(ran);
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_show_grows_the_panel_from_nothing_and_runs_onShown_once_settled()
    {
        var shown = 0;
        Popup.SetOnShown(() => shown++);

        Popup.ShowPopupWithDelayTime(AnimationPopupType.OnFade, 0.5f);
        // One frame into a half-second show the scale is still under 0.5. That frame plus the 0.5
        // s run below covers the whole tween with a little to spare.
        scene.Host.Step();
        Assert.True(Popup.content!.Transform.LocalScale.X < 0.5f);
        Assert.Equal(0, shown);
        scene.Host.RunSeconds(0.5);

        Assert.Equal(Vector2.One, Popup.content.Transform.LocalScale);
        Assert.Equal(1, shown);
        Assert.True(Popup.IsActive);
        Assert.Equal(1f, Popup.content.Alpha);
    }
}

/// <summary>
/// Needs its own fixture because the manager is missing here. The popup still plays its animations,
/// but the time scale stays at 1, whereas the same show through a manager brings it to 0.
/// </summary>
public sealed class PopupOutsideGameplayTests : IDisposable
{
    private readonly PopupScene scene = new(withManager: false);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Without_a_popup_manager_an_animator_popup_leaves_the_time_scale_alone()
    {
        scene.First.ShowUpWithAnim();
        scene.RunAppear();

        Assert.Equal(1f, scene.TimeScale);
        Assert.True(scene.First.content!.GameObject.ActiveSelf);

        scene.First.HideWithAnim();
        scene.RunDisappear();

        Assert.False(scene.First.GameObject.ActiveSelf);
        // The tween hide writes this log line, as the OK button test shows; the animator path goes
        // away without it.
        Assert.Equal(0, scene.LogCount("Hiden popup"));
    }
}
