/*
 * Answers taps on the gift box and plays the opening of the next panel. A tap compares the
 * frontier level with the box's level: below it a hint shows, at it the strip scrolls to the box
 * and OpenBox follows, above it nothing happens. OpenBox updates and saves the record at once,
 * while BoxSequence plays the coins, the cloud and, through RevealPanel, the new buttons. The hint
 * and the scroll share isClick, so neither starts during the other.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI.Main;

/// <summary>The gift box: a hint when tapped too early, and the opening of the next panel at its level.</summary>
public sealed partial class LevelController
{
    public const int BoxCoins = 30;
    public const float HintSeconds = 2f;
    public const float ScrollToBoxSeconds = 0.5f;
    public const float ButtonShowStep = 0.05f;

    /// <summary>Half a world unit above the box, in canvas units.</summary>
    private const float CoinSpawnRise = 0.5f * MainUIController.CanvasUnitsPerWorldUnit;

    public void OnButtonBoxOnclick()
    {
        var frontier = Frontier;
        var box = Data.currentlevelBox;
        Runtime.Log.Debug(box.ToString(CultureInfo.InvariantCulture));
        if (frontier < box)
        {
            if (!isClick)
            {
                boxCoin?.GameObject.SetActive(true);
                if (txtBoxHint is not null)
                {
                    txtBoxHint.Text = "Open me at level " + box.ToString(CultureInfo.InvariantCulture) + "!";
                }
                // Held until HideHint runs two seconds later, so repeated taps do not queue
                // several hides.
                isClick = true;
                Invoke(HideHint, HintSeconds);
            }
            return;
        }
        if (frontier != box || isClick || content is null)
        {
            return;
        }
        isClick = true;
        if (scroll is not null)
        {
            // The lock lasts until OpenBox, and older tweens on the strip are killed below, so
            // nothing else moves it during the scroll.
            scroll.locked = true;
        }
        content.GameObject.Tweens.KillAll();
        content.GameObject.LocalMoveYTo(MapLayout.StripHeightOpeningBox(frontier), ScrollToBoxSeconds).OnComplete(OpenBox);
    }

    private void HideHint()
    {
        boxCoin?.GameObject.SetActive(false);
        isClick = false;
    }

    private void OpenBox()
    {
        Box?.StartEffect();
        StartSequence(BoxSequence());
        var data = Data;
        // These two values move together: SetUpMap shows a panel only if its index is below this
        // list's count, and the box waits ten levels further on, 11 becoming 21. Saving here keeps
        // the panel open even if the animation is cut short.
        data.lsBoolUnlockLevel.Add(true);
        data.currentlevelBox += 10;
        DataController.Instance!.SaveData();
        isClick = false;
        if (scroll is not null)
        {
            scroll.locked = false;
        }
    }

    private IEnumerator<object?> BoxSequence()
    {
        MainUIController.Instance?.boxLevelTut?.Hide();
        yield return Wait.Seconds(1f);
        if (boxLevel is not null)
        {
            MainUIController.Instance?.IncreaseGold(boxLevel.Position + new Vector2(0f, CoinSpawnRise), BoxCoins);
        }
        yield return Wait.Seconds(2f);
        CloudAnimator?.Play(CloudState);
        boxLevel?.GameObject.SetActive(false);
        yield return Wait.Seconds(1f);
        RaiseBy(cloud, 1500f + (250f - (targetlevel - 1) % 10 * MapLayout.RowStep));
        RaiseBy(boxLevel, MapLayout.PanelHeight);
        // OpenBox adds its entry after starting this sequence, but the waits above put this check
        // after the addition. The box was moved while hidden and returns only if a panel is still
        // closed.
        if (Data.lsBoolUnlockLevel.Count <= MapLayout.PanelCount - 1 && boxLevel is not null)
        {
            boxLevel.GameObject.SetActive(true);
            Box?.Idle();
        }
        CloudAnimator?.Play(CloudIdleState, loop: true);
        // The strip's lowest height is derived from the cloud's position, so it must be worked out
        // again after the cloud has risen; otherwise Update would still hold the strip above the
        // new panel.
        RecomputeElement();
        yield return RevealPanel();
    }

    private IEnumerator<object?> RevealPanel()
    {
        var frontier = Frontier;
        // With ten levels to a panel, frontier 11 gives 1: panels 0 and 1 are shown, and nodes 10
        // to 19, levels 11 to 20, are revealed.
        var opened = frontier / MapLayout.LevelsPerPanel;
        for (var j = 0; j < lsLevelpanel.Length; j++)
        {
            if (j <= opened)
            {
                lsLevelpanel[j].SetActive(true);
            }
        }
        var first = opened * MapLayout.LevelsPerPanel;
        var last = Math.Min(first + MapLayout.LevelsPerPanel, levelNodes.Length);
        // All of the panel's buttons are hidden first, so that the next loop can bring them in one
        // by one; ten take about half a second.
        for (var i = first; i < last; i++)
        {
            levelNodes[i].GameObject.SetActive(false);
        }
        for (var i = first; i < last; i++)
        {
            var node = levelNodes[i].GameObject;
            node.SetActive(true);
            node.GetComponent<Engine.Animation.Animator>()?.Play(ButtonShowState);
            SoundController.Instance?.PlaySingle(UIButtonSimple.ClickSound);
            yield return Wait.Seconds(ButtonShowStep);
        }
        yield return Wait.Seconds(1f);
    }
}
