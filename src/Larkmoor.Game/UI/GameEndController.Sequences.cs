/*
 * Times the end of a level as sequences. WinSequence and LoseSequence let the banner stand, slide
 * the popup out, swap the banner for the result and slide it in again through ShowResult. After a
 * win, the popup's shown callback starts StarSequence, which flies the earned stars into their
 * slots and then reveals the next-level button.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.UI;

/// <summary>The two stages of the end panel: the banner, then the result panel with its stars.</summary>
public sealed partial class GameEndController
{
    public const string StarOnState = "StarOn";
    public const float StarStepSeconds = 0.5f;
    private const float StageHideSeconds = 0.75f;
    private const float StageShowSeconds = 0.5f;
    private const float StarFlightSeconds = 0.3f;
    private static readonly string[] StarSounds = ["FX_Star_1", "FX_Star_2", "FX_Star_3"];

    /// <summary>The copy of the earned stars shown on the result panel, once the star sequence has begun.</summary>
    public StarField? ShownStars { get; private set; }

    private IEnumerator<object?> WinSequence(int stars)
    {
        yield return Wait.Seconds(0.5f);
        winPar?.Play();
        yield return Wait.Seconds(1.5f);
        HidePopupWithDelayTime(AnimationPopupType.OnTopDown, StageHideSeconds);
        // Waits longer than the 0.75 seconds given to the hide call, so the contents are swapped
        // once the panel is out of view.
        yield return Wait.Seconds(1f);
        Win?.SetActive(false);
        winPar?.GameObject.SetActive(false);
        // Registered before ShowResult, so the callback is in place when the panel finishes
        // showing.
        SetOnShown(() => StartSequence(StarSequence(stars)));
        ShowResult(popupStar);
    }

    private IEnumerator<object?> LoseSequence()
    {
        yield return Wait.Seconds(1.25f);
        HidePopupWithDelayTime(AnimationPopupType.OnTopDown, StageHideSeconds);
        yield return Wait.Seconds(1f);
        lose?.SetActive(false);
        // Drops any callback set earlier, so showing the loss starts nothing further.
        onShown = null;
        ShowResult(popupLose);
    }

    /// <summary>
    /// Makes the panel respond to input again and restores its starting height, keeping X, before
    /// the slide in.
    /// </summary>
    private void ShowResult(Engine.Scene.GameObject? result)
    {
        if (content is { } panel)
        {
            panel.Interactable = true;
            panel.BlocksRaycasts = true;
            var at = panel.Transform.LocalPosition;
            panel.Transform.LocalPosition = new Vector2(at.X, contentStartY);
        }
        result?.SetActive(true);
        ShowPopupWithDelayTime(AnimationPopupType.OnTopDown, StageShowSeconds);
    }

    private IEnumerator<object?> StarSequence(int stars)
    {
        // Without the star pieces there is nothing to animate, but the button must still appear so
        // the player can go on.
        if (startOn is null || starFieldOff is null || popupStar is null)
        {
            btnNextLevel?.SetActive(true);
            yield break;
        }
        var copy = Runtime.Instantiate(startOn, Vector2.Zero, popupStar.Transform).RequireComponent<StarField>();
        ShownStars = copy;
        AddOnButtonOK(() => copy.GameObject.SetActive(false));
        var aspect = Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y;
        // Capped at the three sounds; zero stars skip straight to the button. The star field's
        // arrays need an entry for each star shown.
        for (var i = 0; i < Math.Min(stars, StarSounds.Length); i++)
        {
            var star = copy.starAnims[i];
            star.GameObject.SetActive(true);
            star.GameObject.MoveTo(starFieldOff.starProcess[i].Transform.Position, StarFlightSeconds).SetEase(Ease.OutQuad);
            var picture = copy.starObj[i].Transform;
            // Scales by twice the canvas's width-to-height ratio: a canvas half as wide as it is
            // high leaves the size unchanged.
            picture.LocalScale *= 2f * aspect;
            star.Play(StarOnState);
            GameSfx.Play(StarSounds[i]);
            var sparkle = copy.pars[i];
            sparkle.StartDelay = i == 0 ? 1f : 0.3f;
            sparkle.Play();
            // Held in a local so the delayed call hides this star's slot, just as the 0.3-second
            // flight ends.
            var slot = starFieldOff.starProcess[i];
            Invoke(() => slot.SetActive(false), 0.3f);
            yield return Wait.Seconds(StarStepSeconds);
        }
        btnNextLevel?.SetActive(true);
    }
}
