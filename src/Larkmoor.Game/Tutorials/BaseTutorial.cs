using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// The machinery every level tutorial uses: the dialogue panel, the dimmed screen with a frame
/// around one spot, the tapping hand, a full-screen button that moves the script on and a button
/// over the focused spot. While a tutorial holds the level, the player's own launches are refused.
/// </summary>
public abstract class BaseTutorial : Component
{
    /// <summary>Taps in the first seconds of a tutorial's life are ignored, so a tap meant for the map does not skip a line.</summary>
    public const float StartGuardSeconds = 2f;
    public const float FocusDelaySeconds = 1f;
    public const float LeaveDelaySeconds = 0.6f;
    public const int RaisedCounterOrder = 53;
    public const int RaisedQueueOrder = 54;
    public const int QueueOrder = 12;

    /// <summary>
    /// Where the speech panel rests while no spot must stay in view: low, over the booster bar and
    /// clear of the ad banner and the board's buttons.
    /// </summary>
    public static readonly Vector2 LineRest = new(0f, -684f);

    /// <summary>The gap kept between the speech panel and a spot it steps aside for.</summary>
    public const float LineClearance = 24f;

    /// <summary>The highest the panel goes, so it stays under the top bar.</summary>
    private const float LineHighest = 520f;

    /// <summary>The hand rests half a cell right of and below the spot, its finger on it.</summary>
    private static readonly Vector2 HandOffsetWorld = new(0.5f, -0.5f);
    private static readonly Color PressDim = Color.Black.WithAlpha(0.5f);

    public TextLabel txtContent = null!;
    public GameObject contentPanel = null!;
    public FocusHole focusPanel = null!;
    public GameObject hand = null!;
    public Button btnPress = null!;
    public Button btnFocus = null!;
    public Transform? focusFrame;

    private Renderer? pressImage;
    private double createdAt = double.NaN;
    private Color pressColor = PressDim;

    /// <summary>The line of the dialogue panel as written, before it is broken into lines.</summary>
    public string Line { get; private set; } = "";

    /// <summary>The board cell the frame is on, if the focus is on a cell.</summary>
    public Tile? FocusCell { get; private set; }

    /// <summary>The booster vehicle whose button the frame is on, if any.</summary>
    public CarType? FocusBooster { get; private set; }

    public bool IsLineShown => contentPanel.ActiveInHierarchy;

    /// <summary>A tap anywhere moves the dialogue line on (no spot waits for its own tap).</summary>
    public bool IsTapToContinue => IsLineShown && !IsFocusShown && btnPress.GameObject.ActiveInHierarchy && btnPress.Interactable
        && btnPress.OnPress.Count > 0;

    /// <summary>A focus is on its way: the second before the frame appears.</summary>
    public bool IsFocusComing { get; private set; }

    /// <summary>Game seconds since the start-up step.</summary>
    public double Age => double.IsNaN(createdAt) ? 0 : Runtime.Clock.Time - createdAt;

    public bool IsFocusShown => focusPanel.GameObject.ActiveInHierarchy;

    /// <summary>The script waits for a tap: on the screen, or on the focused spot.</summary>
    public bool IsAwaitingTap => btnPress.GameObject.ActiveInHierarchy && btnPress.Interactable
        && (btnPress.OnPress.Count > 0 || (IsFocusShown && btnFocus.GameObject.ActiveInHierarchy && btnFocus.OnPress.Count > 0));

    protected static GamePlayController Game => GamePlayController.Instance
        ?? throw new InvalidOperationException("A tutorial needs the game play controller of its scene.");

    /// <summary>The full-screen button's dim; the energy tutorial clears it while it shows its line.</summary>
    public Color PressColor
    {
        get => pressColor;
        set
        {
            pressColor = value;
            RefreshPressImage();
        }
    }

    /// <summary>The start-up step; the overrides run it first.</summary>
    protected override void Start()
    {
        createdAt = Runtime.Clock.Time;
        btnPress.Interactable = false;
        Invoke(SetOnButton, StartGuardSeconds);
    }

    public virtual void StartTutorials() => Game.isInTutorial = true;

    public void SetOnButton() => btnPress.Interactable = true;

    public void SetDelayPopup() => Game.isInTutorial = false;

    /// <summary>Makes <paramref name="callback"/> the only action of the full-screen button; none keeps the old one.</summary>
    public void SetButtonPress(Action? callback)
    {
        if (callback is not null)
        {
            btnPress.OnPress.SetListener(callback);
        }
    }

    /// <summary>Shows the line with the queue lifted above the dim; the next tap focuses the cell and the tap on it launches.</summary>
    public void StartTutorialShowCar(Tile tile, string txt, Action? onCompleted)
    {
        SetQueueRaised(true);
        ShowLine(txt);
        KeepLineClearOf(CellPoint(tile), CellSize());
        SetButtonPress(() =>
        {
            SetQueueRaised(false);
            contentPanel.SetActive(false);
            ShowPress(false);
            FocusOnCell(tile, () => LaunchFrom(tile), onCompleted);
            btnPress.OnPress.RemoveAllListeners();
        });
    }

    /// <summary>Focuses a board cell: the frame, the hand and the focus button go over it.</summary>
    protected void FocusOnCell(Tile tile, Action action, Action? onCompleted)
    {
        FocusCell = tile;
        FocusBooster = null;
        StartSequence(CoStartFlowMoves(CellPoint(tile), CellSize(), action, onCompleted));
    }

    /// <summary>Focuses a booster button of the bottom bar.</summary>
    protected void FocusOnBooster(CarType vehicle, GameObject button, Action action, Action? onCompleted)
    {
        FocusCell = null;
        FocusBooster = vehicle;
        StartSequence(CoStartFlowMoves(button.Transform.Position, button.Transform.Size, action, onCompleted));
    }

    /// <summary>After a second the spot is focused; the tap on it runs <paramref name="action"/>, then <paramref name="onCompleted"/>.</summary>
    public IEnumerator<object?> CoStartFlowMoves(Vector2 pos, Vector2 spot, Action action, Action? onCompleted)
    {
        IsFocusComing = true;
        yield return Wait.Seconds(FocusDelaySeconds);
        IsFocusComing = false;
        focusPanel.GameObject.SetActive(true);
        focusPanel.Around(pos, spot);
        KeepLineClearOf(pos, spot);
        ShowPress(true);
        if (focusFrame is not null)
        {
            focusFrame.GameObject.SetActive(true);
            focusFrame.Position = pos;
            focusFrame.Size = spot + new Vector2(FocusHole.Margin * 2f, FocusHole.Margin * 2f);
            btnFocus.Transform.Position = pos;
            btnFocus.Transform.Size = spot;
            btnFocus.GameObject.SetActive(true);
            hand.Transform.Position = pos + HandOffset();
            hand.SetActive(true);
            btnFocus.OnPress.RemoveAllListeners();
            btnPress.OnPress.RemoveAllListeners();
            Game.isInTutorial = true;
            btnFocus.OnPress.AddListener(() =>
            {
                action();
                HideFocus();
                ShowPress(false);
                Game.isInTutorial = false;
                onCompleted?.Invoke();
            });
            yield break;
        }
        SetButtonPress(() =>
        {
            HideFocus();
            ShowPress(false);
            Invoke(SetDelayPopup, LeaveDelaySeconds);
            action();
            onCompleted?.Invoke();
            btnPress.OnPress.RemoveAllListeners();
        });
    }

    /// <summary>Presses and releases the cell's edge button as the tutorial, which launches the offered car.</summary>
    protected void LaunchFrom(Tile tile)
    {
        if (Game.board.EdgeButtonAt(tile.width, tile.height) is { } button)
        {
            button.OnButonPress(true);
            button.OnButonClick(true);
        }
    }

    /// <summary>Releases and then presses: the car goes, and the press after it finds no car and shows nothing.</summary>
    protected void LaunchClickFirst(Tile tile)
    {
        if (Game.board.EdgeButtonAt(tile.width, tile.height) is { } button)
        {
            button.OnButonClick(true);
            button.OnButonPress(true);
        }
    }

    /// <summary>Shows the guide line of the offered car at the cell and leaves the launch to the player.</summary>
    protected void ShowGuideAt(Tile tile) => Game.board.EdgeButtonAt(tile.width, tile.height)?.OnButonPress(true);

    protected void ShowLine(string txt)
    {
        Line = txt;
        txtContent.Text = LineBreaker.Break(txt, txtContent.Transform.Size.X, txtContent.FontSize);
        contentPanel.Transform.LocalPosition = LineRest;
        contentPanel.SetActive(true);
    }

    /// <summary>
    /// Moves the speech panel off a spot the player must see (a focused cell or booster, or the one
    /// about to be focused): above it when the spot is in the lower half of the screen, else below.
    /// </summary>
    protected void KeepLineClearOf(Vector2 spot, Vector2 size)
    {
        var panel = contentPanel.Transform;
        var half = panel.Size.Y / 2f;
        var at = panel.LocalPosition;
        if (MathF.Abs(at.Y - spot.Y) >= half + size.Y / 2f + LineClearance)
        {
            return;
        }
        var y = spot.Y < 0f
            ? spot.Y + size.Y / 2f + LineClearance + half
            : spot.Y - size.Y / 2f - LineClearance - half;
        panel.LocalPosition = new Vector2(at.X, MathF.Min(MathF.Max(y, LineRest.Y), LineHighest - half));
    }

    /// <summary>Keeps the speech panel off a button of the screen, such as the booster a lesson is about.</summary>
    protected void KeepLineClearOf(GameObject button) => KeepLineClearOf(button.Transform.Position, button.Transform.Size);

    protected void ShowPress(bool shown)
    {
        btnPress.GameObject.SetActive(shown);
        RefreshPressImage();
    }

    protected void HideFocus()
    {
        focusPanel.GameObject.SetActive(false);
        focusFrame?.GameObject.SetActive(false);
        hand.SetActive(false);
        FocusCell = null;
        FocusBooster = null;
        RefreshPressImage();
    }

    /// <summary>The booster button of the bottom bar that holds <paramref name="vehicle"/>.</summary>
    protected static GameObject? BoosterButton(CarType vehicle) =>
        Game.lsBoosterButtons.Find(b => b.index == (int)vehicle)?.GameObject;

    private void SetQueueRaised(bool raised)
    {
        Game.moveControll.SetOrderIndexForMaskMove(raised ? RaisedQueueOrder : QueueOrder);
        if (Runtime.Find(NoMovesPopup.MovesCanvasName)?.GetComponent<Canvas>() is { } counter)
        {
            counter.SortOrder = raised ? RaisedCounterOrder : 0;
        }
    }

    // With the focus up the hole must stay clear, so the full-screen button's own dim steps aside.
    private void RefreshPressImage()
    {
        pressImage ??= btnPress.GameObject.GetComponent<Renderer>();
        if (pressImage is not null)
        {
            pressImage.Color = IsFocusShown ? Color.Clear : pressColor;
        }
    }

    private Vector2 CellPoint(Tile tile) => Runtime.MainCamera?.WorldToCanvas(Game.board.CellPosition(tile.width, tile.height)) ?? Vector2.Zero;

    private Vector2 CellSize()
    {
        var side = BoardGeometry.CellPitch * PixelsPerUnit();
        return new Vector2(side, side);
    }

    private Vector2 HandOffset() => HandOffsetWorld * PixelsPerUnit();

    private float PixelsPerUnit() => Runtime.MainCamera?.PixelsPerUnit ?? 160f;
}
