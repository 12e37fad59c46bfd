/*
 * Runs as a chain of tween callbacks around one endless sequence. OnStart grows the panels, then
 * starts Loop, which taps the hand and calls OnHandPress to launch a temporary car. From there
 * control leaves the sequence: the ride's end moves the third line car, that car's arrival plays
 * the match effects, and a timed call sends off the goal vehicle. Arrived then sets the restart
 * flag Loop is waiting on, so a cycle lasts as long as its tweens. Loop finally puts the scene
 * back and clears the flags for the next round.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// The move-car demonstration over an intro line: a hand taps the queue, a car rides a curve onto
/// a miniature board, a line of its colour clears with sparkles and the goal vehicle drives off.
/// It loops until the tutorial hides it and changes nothing in the real game.
/// </summary>
public sealed class TutorialsMoveCar : Component
{
    /// <summary>Canvas units of one world unit in the miniature.</summary>
    public const float Unit = 100f;
    /// <summary>
    /// Speeds in this class are canvas units per second and go with SetSpeedBased, so distance
    /// decides the duration: 500 units at RideSpeed (2500) take 0.2 seconds.
    /// </summary>
    public const float RideSpeed = 25f * Unit;
    public const float Bend = 2f * Unit;
    public const float Lift = 1f * Unit;
    public const float ScaleInSeconds = 0.5f;
    public const float SlideSeconds = 0.5f;
    public const float HandStepSeconds = 0.4f;
    public const float LandingWaitSeconds = 0.5f;
    private const float LineDriveSpeed = 4f * Unit;
    private const float RowDriveSpeed = 5f * Unit;
    private const float LineDriveDelay = 0.3f;
    private const float MatchToGoalSeconds = 0.3f;
    private const float HelicopterApproachSpeed = 7f * Unit;
    private const float HelicopterDescentSeconds = 1f;
    private static readonly Vector2 HelicopterApproach = new(-1.5f * Unit, 1.5f * Unit);

    public Image carImg = null!;
    public Image bgMove = null!;
    public string carSpr = "";
    public string bgOn = "";
    public string bgOff = "";
    public GameObject? lightObj;
    public GameObject line = null!;
    public GameObject handMove = null!;
    public Template carPreb = null!;
    public Transform startMove = null!;
    public Transform endMove = null!;
    public Transform moveMash = null!;
    public Transform movePanel = null!;
    public Transform tutMoveTrans = null!;
    public Transform targetPos = null!;
    /// <summary>
    /// Where the third line car drives to complete the match. Only one coordinate is used: Y for
    /// Ambulance and Train, X for HelicopterPark.
    /// </summary>
    public Transform carTargetPos = null!;
    public Transform auTarget = null!;
    public Transform auStartTrans = null!;
    public ParticleEffect? parStar;
    public ParticleEffect? parBoots;
    public ParticleEffect[] lsMatchCar = [];
    /// <summary>
    /// Cars of the miniature line. Index 2 has a special role: it takes over at the landing spot
    /// when the temporary riding car is destroyed.
    /// </summary>
    public GameObject[] lsCars = [];
    /// <summary>
    /// The goal vehicle for each win type handled here, the helicopter included; it starts at
    /// auStartTrans and ends at auTarget.
    /// </summary>
    public Transform AubulanceCar = null!;
    public bool isBoosters;
    public TextLabel? txtMove;
    public WinType type;

    /// <summary>
    /// Set by Arrived and awaited by Loop; cleared at the end of the cycle, or the next one would
    /// not wait for its vehicle.
    /// </summary>
    private bool restart;
    /// <summary>
    /// Blocks a second ride within a cycle; Loop clears it once the scene is reset.
    /// </summary>
    private bool isPress;
    private GameObject? carStart;
    private Sequence? loop;
    /// <summary>
    /// Tells Start that OnStart has already taken over the panel's scale.
    /// </summary>
    private bool tweening;

    /// <summary>The car riding to the board in this cycle, if any.</summary>
    public GameObject? RidingCar => carStart is { IsDestroyed: false } ? carStart : null;

    /// <summary>Cycles whose goal vehicle has reached its target.</summary>
    public int CyclesDone { get; private set; }

    /// <summary>
    /// Hides the panel until OnStart is called. If OnStart came first, zeroing the scale here would
    /// disturb the growth already under way.
    /// </summary>
    protected override void Start()
    {
        if (!tweening)
        {
            tutMoveTrans.LocalScale = Vector2.Zero;
        }
    }

    public void OnStart()
    {
        GameObject.SetActive(true);
        // Placed at full size: a parent scaled to nothing has no way back to its children's positions.
        tutMoveTrans.LocalScale = Vector2.One;
        movePanel.LocalScale = Vector2.One;
        moveMash.Position = movePanel.Position;
        carImg.GameObject.SetActive(true);
        movePanel.GameObject.SetActive(true);
        carImg.Transform.Position = startMove.Position;
        tweening = true;
        // Only now, with the positions set, do both panels shrink to nothing so that the tweens
        // below can grow them.
        tutMoveTrans.LocalScale = Vector2.Zero;
        movePanel.LocalScale = Vector2.Zero;
        Runtime.Log.Debug("Start tut 3");
        // The queue car and the loop wait for full size, because both read world positions that
        // would be wrong while the parent is still growing.
        tutMoveTrans.GameObject.ScaleTo(1f, ScaleInSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
        {
            MoveCarToPostion();
            loop = StartSequence(Loop());
        });
        movePanel.GameObject.ScaleTo(1f, ScaleInSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Takes the demonstration off the screen; its loop ends with it.</summary>
    public void Hide()
    {
        // The sequence stops first, so it cannot bring the hand or cars back after they are
        // hidden.
        StopSequence(loop);
        carStart?.Destroy();
        carStart = null;
        movePanel.GameObject.SetActive(false);
        moveMash.GameObject.SetActive(false);
        AubulanceCar.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The middle of the ride: bent two units to the left of the midpoint for a target on the left, else to the right.</summary>
    public static Vector2 MiddlePoint(Vector2 start, Vector2 end)
    {
        // A target straight above or below counts as right. From (0, 0) to (-600, 400) the
        // midpoint is (-300, 200), and the result is (-500, 300).
        var offset = end.X < start.X ? -Bend : Bend;
        var mid = (start + end) / 2f;
        return new Vector2(mid.X + offset, mid.Y + Lift);
    }

    /// <summary>
    /// Swaps the queue picture for a real riding car, at most once per cycle thanks to isPress.
    /// </summary>
    public void OnHandPress()
    {
        if (isPress)
        {
            return;
        }
        carImg.GameObject.SetActive(false);
        line.SetActive(true);
        InitCarToPosition();
        isPress = true;
    }

    public void OnHandUp()
    {
        lightObj?.SetActive(false);
        line.SetActive(false);
        handMove.SetActive(false);
        carImg.GameObject.SetActive(false);
    }

    /// <summary>
    /// Slides the next car to the front of the queue. Only X is animated, so its height stays that
    /// of startMove; the light and sparkles come on when it stops.
    /// </summary>
    private void MoveCarToPostion()
    {
        carImg.Transform.Position = startMove.Position;
        bgMove.Sprite = bgOn;
        carImg.Sprite = carSpr;
        carImg.GameObject.SetActive(true);
        carImg.GameObject.MoveXTo(endMove.Position.X, SlideSeconds).OnComplete(() =>
        {
            lightObj?.SetActive(true);
            parStar?.Play();
            if (isBoosters)
            {
                parBoots?.Play();
            }
        });
    }

    private IEnumerator<object?> Loop()
    {
        while (true)
        {
            handMove.SetActive(true);
            handMove.GetComponent<Animator>()?.Play("tap");
            yield return Wait.Seconds(HandStepSeconds);
            OnHandPress();
            SetMoves("0");
            yield return Wait.Seconds(HandStepSeconds);
            handMove.SetActive(false);
            OnHandUp();
            // The sequence rests here through the ride, the match and the vehicle's exit, until
            // Arrived sets the flag.
            yield return Wait.Until(() => restart);
            MoveCarToPostion();
            SetMoves("1");
            yield return Wait.Seconds(HandStepSeconds);
            // The last car is left out. With three cars, 0 and 1 come back while 2 stays hidden
            // until the next ride lands and OnRideDone shows it.
            for (var i = 0; i < lsCars.Length - 1; i++)
            {
                lsCars[i].SetActive(true);
            }
            if (lsCars.Length > 2)
            {
                lsCars[2].Transform.Position = targetPos.Position;
            }
            // The vehicle was hidden at its target by Arrived, so it is moved back to the start
            // before it is shown again.
            AubulanceCar.Position = auStartTrans.Position;
            AubulanceCar.GameObject.SetActive(true);
            restart = false;
            isPress = false;
        }
    }

    /// <summary>
    /// Launches the riding car from wherever the queue picture stands at the press; hiding that
    /// picture does not change its position.
    /// </summary>
    private void InitCarToPosition()
    {
        bgMove.Sprite = bgOff;
        var start = carImg.Transform.Position;
        var end = targetPos.Position;
        // The car leaves from under the queue panel, and the hand stays on top of it.
        carStart = Runtime.Instantiate(carPreb, Vector2.Zero, movePanel.Parent);
        carStart.Transform.Position = start;
        movePanel.SetAsLastSibling();
        carStart.PathTo([MiddlePoint(start, end), end], RideSpeed, PathType.CatmullRom)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(OnRideDone);
    }

    /// <summary>
    /// Replaces the riding car with the third line car at the same spot, then drives that car into
    /// the line: along Y after a short delay for Ambulance and Train, along X at once for
    /// HelicopterPark.
    /// </summary>
    private void OnRideDone()
    {
        carStart?.Destroy();
        carStart = null;
        if (lsCars.Length <= 2)
        {
            return;
        }
        var car = lsCars[2];
        car.Transform.Position = targetPos.Position;
        car.SetActive(true);
        switch (type)
        {
            case WinType.Ambulance:
            case WinType.Train:
                if (type == WinType.Train)
                {
                    Runtime.Log.Debug("Trainnnnnnnn");
                }
                car.MoveYTo(carTargetPos.Position.Y, LineDriveSpeed).SetSpeedBased().SetEase(Ease.Linear)
                    .SetDelay(LineDriveDelay).OnComplete(OnLineMatched);
                break;
            case WinType.HelicopterPark:
                car.MoveXTo(carTargetPos.Position.X, RowDriveSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(OnLineMatched);
                break;
        }
    }

    private void OnLineMatched()
    {
        foreach (var effect in lsMatchCar)
        {
            effect.Play();
        }
        // Leaves the effects 0.3 seconds on screen before the matched cars vanish and the goal
        // vehicle moves.
        Invoke(StartActiveCar, MatchToGoalSeconds);
    }

    private void StartActiveCar()
    {
        foreach (var car in lsCars)
        {
            car.SetActive(false);
        }
        var vehicle = AubulanceCar.GameObject;
        switch (type)
        {
            case WinType.Ambulance:
            case WinType.Train:
                vehicle.MoveXTo(auTarget.Position.X, RowDriveSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(Arrived);
                break;
            // Flies in two legs: first to a point offset by (-150, 150) from the target at
            // constant speed, then a one-second descent. Arrived follows half a second after
            // landing, so the helicopter is seen standing before it disappears.
            case WinType.HelicopterPark:
                // The real helicopter reports its landing to the level; the miniature only flies the same way.
                vehicle.MoveTo(auTarget.Position + HelicopterApproach, HelicopterApproachSpeed).SetSpeedBased().OnComplete(() =>
                    vehicle.MoveTo(auTarget.Position, HelicopterDescentSeconds).SetEase(Ease.InOutQuad)
                        .OnComplete(() => Invoke(Arrived, LandingWaitSeconds)));
                break;
        }
    }

    /// <summary>
    /// Ends the cycle: setting restart releases Loop, which resets the scene.
    /// </summary>
    private void Arrived()
    {
        AubulanceCar.GameObject.SetActive(false);
        CyclesDone++;
        restart = true;
    }

    private void SetMoves(string text)
    {
        if (txtMove is not null)
        {
            txtMove.Text = text;
        }
    }
}
