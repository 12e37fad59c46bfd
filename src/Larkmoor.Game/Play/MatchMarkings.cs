/*
 * Plays a short-lived symbol for a cleared car as an object of its own, independent of the car.
 * Growth, rise and fade run side by side for the same 0.6 seconds, after which the board destroys
 * the object.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>With the car markings on, a cleared car's symbol rises and fades where the car stood, so a match reads by shape too.</summary>
public static class MatchMarkings
{
    private const float Seconds = 0.6f;
    private const float Rise = 0.5f;
    private const float StartSize = 0.35f;
    private const float EndScale = 1.8f;

    public static void Play(Board board, Vector2 at, CarType type)
    {
        var sprite = CarMarkings.SymbolOf(type);
        // A type whose symbol name has length 0 gets no object, even with the markings on.
        if (sprite.Length == 0 || !CarMarkings.IsOn(board.Runtime.Settings))
        {
            return;
        }
        var obj = board.Runtime.Create("MatchMarking", at);
        obj.Transform.Size = new Vector2(StartSize);
        var symbol = obj.AddComponent<SpriteRenderer>();
        symbol.Sprite = sprite;
        symbol.SortingOrder = BoardLayers.Effect + 1;
        symbol.RaycastTarget = false;
        obj.ScaleTo(EndScale, Seconds).SetEase(Ease.OutQuad);
        obj.MoveYTo(at.Y + Rise, Seconds).SetEase(Ease.OutQuad);
        symbol.FadeTo(0f, Seconds).SetEase(Ease.InQuad);
        board.lsAllobjInGame.Add(obj);
        // Same length as the tweens, so the object goes just as its fade ends.
        board.Invoke(obj.Destroy, Seconds);
    }
}
