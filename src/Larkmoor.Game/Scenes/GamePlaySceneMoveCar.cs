/*
 * Builds the small scene that the move-car tutorial plays, and returns the component that animates
 * it. Build creates a root carrying that component and a scaled child carrying the pictures, then
 * BuildQueue fills the upper part and BuildBoard the lower. Empty marker objects record where
 * things start and stop, so the animation reads its positions from the scene. The win type decides
 * the goal vehicle, its route and whether the car line runs upwards or sideways; CellAt turns grid
 * cells into positions for the tiles and the cars alike.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tutorials;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The move-car demonstration's miniature: a queue panel on top and a small board below it where
/// a line of green cars blocks the goal vehicle (fire truck, helicopter or train engine).
/// </summary>
public static class GamePlaySceneMoveCar
{
    /// <summary>
    /// Everything on the board is measured in cells: five by four of them make it 550 by 440 units.
    /// </summary>
    private const float Cell = 110f;
    private const string Car = "car_green_up";
    private const string CarSide = "car_green_right";
    private static readonly Vector2 DemoPosition = new(0f, 170f);
    private static readonly Vector2 CarSize = new(100f, 100f);

    public static TutorialsMoveCar Build(GameObject parent, WinType type)
    {
        var root = parent.CreateChild("TutMove", DemoPosition);
        root.Transform.Size = new Vector2(900f, 820f);
        // The visible parts hang on this child and the component on the root, so the miniature can
        // be transformed through tutMoveTrans without touching the root.
        var scaled = root.CreateChild("Scaled");
        scaled.Transform.Size = root.Transform.Size;
        var back = Image(scaled, "Back", Vector2.Zero, root.Transform.Size, "panel");
        back.Sliced = true;
        var demo = root.AddComponent<TutorialsMoveCar>();
        demo.type = type;
        demo.tutMoveTrans = scaled.Transform;
        BuildQueue(scaled, demo);
        BuildBoard(scaled, demo, type);
        return demo;
    }

    private static void BuildQueue(GameObject scaled, TutorialsMoveCar demo)
    {
        var panel = scaled.CreateChild("MovePanel", new Vector2(0f, 270f));
        panel.Transform.Size = new Vector2(560f, 200f);
        demo.movePanel = panel.Transform;
        var badge = Image(panel, "Moves", new Vector2(-220f, 0f), new Vector2(150f, 150f), "moves_badge");
        Label(badge.GameObject, "Caption", new Vector2(0f, 40f), new Vector2(120f, 34f), "Moves", 30f);
        demo.txtMove = Label(badge.GameObject, "Number", new Vector2(0f, -12f), new Vector2(120f, 70f), "1", 60f);
        var slot = Image(panel, "Slot", new Vector2(60f, 0f), new Vector2(280f, 170f), "queue_slot");
        // Hides whatever lies outside the slot, including the car while it waits to the left.
        slot.GameObject.AddComponent<Mask>();
        demo.bgMove = slot;
        demo.bgOn = "queue_slot";
        demo.bgOff = "queue_slot";
        demo.moveMash = slot.Transform;
        // The slot reaches 140 to the left and the car is 170 wide. At -280 the car's right edge
        // is at -195, so it starts fully out of view and ends at the slot's centre.
        demo.startMove = slot.GameObject.CreateChild("StartMove", new Vector2(-280f, 0f)).Transform;
        demo.endMove = slot.GameObject.CreateChild("EndMove", Vector2.Zero).Transform;
        var light = Image(slot.GameObject, "Light", Vector2.Zero, new Vector2(260f, 150f), "button_pressed_glow");
        light.GameObject.SetActive(false);
        demo.lightObj = light.GameObject;
        var car = Image(slot.GameObject, "Car", new Vector2(-280f, 0f), new Vector2(170f, 110f), CarSide);
        car.PreserveAspect = true;
        demo.carImg = car;
        demo.carSpr = CarSide;
        demo.parStar = Sparkle(slot.GameObject, "Sparkle", Vector2.Zero, 8);
        demo.parBoots = Sparkle(slot.GameObject, "Boots", Vector2.Zero, 12);

        // Attached to the panel and not to the slot, because the mask would cut off the part that
        // hangs below the slot.
        var hand = Image(panel, "Hand", new Vector2(130f, -70f), new Vector2(130f, 130f), "hand");
        hand.PreserveAspect = true;
        hand.GameObject.AddComponent<Animator>().Define("tap", AnimationClip.Squash(0.4f, 0.15f));
        hand.GameObject.SetActive(false);
        demo.handMove = hand.GameObject;

        // A recipe for the car that rides from the queue to the board; it has the board cars' size
        // and the upward sprite.
        demo.carPreb = new Template("RidingCar", obj =>
        {
            obj.Transform.Size = CarSize;
            var picture = obj.AddComponent<Image>();
            picture.Sprite = Car;
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
        });
    }

    private static void BuildBoard(GameObject scaled, TutorialsMoveCar demo, WinType type)
    {
        var board = scaled.CreateChild("Board", new Vector2(0f, -120f));
        board.Transform.Size = new Vector2(5f * Cell, 4f * Cell);
        for (var c = 0; c < 5; c++)
        {
            for (var r = 0; r < 4; r++)
            {
                // Even sums of column and row are light, so (0, 0) is light and (1, 0) dark.
                // CellAt(0, 0) is (-220, 165) and CellAt(4, 3) is (220, -165), which centres the
                // grid on the board.
                Image(board, $"Cell{c}{r}", CellAt(c, r), new Vector2(Cell, Cell), (c + r) % 2 == 0 ? "floor_light" : "floor_dark");
            }
        }
        var helicopter = type == WinType.HelicopterPark;
        if (helicopter)
        {
            // Centred at (165, -110) and two cells wide, it covers columns 3 and 4 of rows 2 and
            // 3. The two waiting cars therefore stand on the pad and block the landing.
            Image(board, "Pad", new Vector2(1.5f * Cell, -Cell), new Vector2(2f * Cell, 2f * Cell), "heli_pad");
        }
        // Two cars wait in line; the third rides in from the edge and drives up to them.
        Vector2[] line = helicopter
            ? [CellAt(3, 2), CellAt(4, 2), CellAt(0, 2), CellAt(2, 2)]
            : [CellAt(2, 0), CellAt(2, 1), CellAt(2, 3), CellAt(2, 2)];
        // The helicopter's line runs along row 2, so its cars face right; the other lines run up
        // column 2.
        var sprite = helicopter ? CarSide : Car;
        // The line has four positions for three cars: 0 and 1 are the waiting cars, 2 is where the
        // third enters and 3 is where it stops beside them.
        demo.lsCars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var car = Image(board, "Car" + i, line[i], CarSize, sprite);
            car.PreserveAspect = true;
            demo.lsCars[i] = car.GameObject;
        }
        demo.lsCars[2].SetActive(false);
        // Entry and stop are stored as markers under the board, so they follow it when the
        // miniature is moved or scaled.
        demo.targetPos = board.CreateChild("TargetPos", line[2]).Transform;
        demo.carTargetPos = board.CreateChild("CarTargetPos", line[3]).Transform;
        // The last effect uses position 3, not 2, because the third car has left its entry cell by
        // the time the three stand together.
        demo.lsMatchCar = [Sparkle(board, "Match0", line[0], 10), Sparkle(board, "Match1", line[1], 10), Sparkle(board, "Match2", line[3], 10)];

        // Ground vehicles start at (-220, 55) in row 1, the row blocked by the second car, and
        // leave at x 440, well past the board's right edge at 275. The helicopter starts left of
        // the board at (-330, 209) and ends on the pad's centre.
        var (goal, start, end) = type switch
        {
            WinType.HelicopterPark => ("helicopter", new Vector2(-3f * Cell, 1.9f * Cell), new Vector2(1.5f * Cell, -Cell)),
            WinType.Train => ("train_head_right", CellAt(0, 1), new Vector2(4f * Cell, CellAt(0, 1).Y)),
            _ => ("ambulance_right", CellAt(0, 1), new Vector2(4f * Cell, CellAt(0, 1).Y)),
        };
        var vehicle = Image(board, "Goal", start, helicopter ? new Vector2(190f, 190f) : new Vector2(130f, 110f), goal);
        vehicle.PreserveAspect = true;
        // The vehicle is created for any win type, with the ambulance picture as the fallback, so
        // the demo's references are always filled. It is shown for these three types alone.
        vehicle.GameObject.SetActive(type is WinType.Ambulance or WinType.HelicopterPark or WinType.Train);
        demo.AubulanceCar = vehicle.Transform;
        demo.auStartTrans = board.CreateChild("AuStart", start).Transform;
        demo.auTarget = board.CreateChild("AuTarget", end).Transform;

        // Belongs to the scaled root because it bridges queue and board. Centred at 60 and 300
        // long, it runs from 210 down to -90 along column 2.
        var guide = scaled.CreateChild("Line", new Vector2(CellAt(2, 0).X, 60f));
        guide.Transform.Size = new Vector2(16f, 300f);
        guide.AddComponent<RectFill>().Color = Color.White.WithAlpha(0.6f);
        guide.SetActive(false);
        demo.line = guide;
    }

    /// <summary>Column c, row r of the miniature board (row 0 at the top), relative to its centre.</summary>
    private static Vector2 CellAt(int c, int r) => new((c - 2f) * Cell, (1.5f - r) * Cell);

    /// <summary>
    /// The callers vary the place and the burst size; style, box and scale stay the same for the
    /// queue and the board.
    /// </summary>
    private static ParticleEffect Sparkle(GameObject parent, string name, Vector2 at, int burst)
    {
        var obj = parent.CreateChild(name, at);
        obj.Transform.Size = new Vector2(140f, 140f);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Sparkle;
        effect.Burst = burst;
        effect.Scale = 40f;
        effect.RaycastTarget = false;
        return effect;
    }
}
