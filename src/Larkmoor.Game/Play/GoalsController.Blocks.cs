using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>Goals of the blocks next to a match: wreck cars, cones, viruses and wheel locks.</summary>
public sealed partial class GoalsController
{
    /// <summary>The hits a wreck car has left when it is repaired.</summary>
    private const int WreckRepaired = 1;

    /// <summary>
    /// Every hit plays the hit effect and then the body's next level; the hit that brings the
    /// count to 1 repairs the wreck, which then flies to the target counter.
    /// </summary>
    private void HitWreck(TileBackground t, GameObject wreck)
    {
        StartGoal();
        t.WreckCar--;
        var level = 6 - t.WreckCar;
        var repaired = t.WreckCar == WreckRepaired;
        var element = wreck.RequireComponent<ItemElement>();
        var effect = element.AnimFx2;
        effect?.GameObject.SetActive(true);
        AnimatorOnce.Play(effect, "on", () =>
        {
            effect?.GameObject.SetActive(false);
            element.PlayBodyLevel(level);
            if (repaired)
            {
                FlyRepairedWreck(t, wreck, element);
            }
        });
        if (!repaired)
        {
            // No flight follows this hit; it must not hold back the end test of flights that do.
            GoalsCountInOneMove--;
            Game.IsInGoal = GoalsCountInOneMove > 0;
        }
    }

    private void FlyRepairedWreck(TileBackground t, GameObject wreck, ItemElement element)
    {
        ScoreGoal(WreckPoints, wreck.Transform);
        t.isActive = true;
        Common.MoveToPosition(wreck.Transform, 1f, () =>
        {
            wreck.SetActive(false);
            AddProgress(WinType.WreckCar);
        }, element.spriteSkin);
    }

    /// <summary>Each hit shows the picture of the hits left; the last one clears the cones.</summary>
    private void HitCones(TileBackground t, GameObject cones)
    {
        t.trafficNumber--;
        var element = cones.GetComponent<ItemElement>();
        if (t.trafficNumber > 0 && element is not null && t.trafficNumber <= element.lsSprite.Length)
        {
            element.spriteSkin.Sprite = element.lsSprite[t.trafficNumber - 1];
        }
        element?.effectSmoke?.Play();
        if (t.trafficNumber > 0)
        {
            return;
        }
        ScoreGoal(ConePoints, cones.Transform);
        if (element is not null)
        {
            element.OnTrafficConnerDone();
        }
        else
        {
            cones.SetActive(false);
        }
        t.isActive = true;
        t.isTrafficConner = false;
    }

    /// <summary>One hit clears a virus, whatever its count; no virus spreads in this turn.</summary>
    private void ClearVirus(TileBackground t, GameObject virus)
    {
        TheBoard.isVirussMatched = true;
        t.trafficNumber--;
        ScoreGoal(VirusPoints, virus.Transform);
        virus.SetActive(false);
        t.isActive = true;
        t.isTrafficConner = false;
        t.RemoveObjectByID(ContentIds.Virus);
    }

    /// <summary>The lock plays its opening; then, if the cell is still locked, the car drives again.</summary>
    private static void OpenWheelLock(TileBackground t, CarController? car)
    {
        var marker = t.CheckIDInTileBlock(ContentIds.WheelLock, CarDirection.None);
        if (marker is null)
        {
            return;
        }
        AnimatorOnce.Play(marker.GetComponent<Animator>(), "off", () =>
        {
            if (!t.isLock)
            {
                return;
            }
            GameEvents.Record("unlock", "cell", t.tile, "lock", "wheel");
            t.isLock = false;
            if (car is not null)
            {
                car.isLockWheel = false;
                car.car.isMatched = false;
            }
            t.RemoveObjectByID(ContentIds.WheelLock);
        });
    }
}
