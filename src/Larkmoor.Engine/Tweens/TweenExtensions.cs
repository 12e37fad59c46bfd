/*
 * Builds a tween for one property of a scene object and hands it to that object's tween list,
 * which returns the same tween to the caller. Two-component properties go through VectorTween,
 * which reads and writes the transform itself; single floats go through FloatTween with a getter
 * and setter closure. On a destroyed object the list kills the tween, so the caller still gets a
 * non-null but dead one.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tweens;

/// <summary>Starting tweens on scene objects. Each tween belongs to the object it animates.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this GameObject target, Vector2 end, float duration) =>
        target.Tweens.Add(new VectorTween(target, VectorProperty.Position, end, duration));

    public static Tween LocalMoveTo(this GameObject target, Vector2 end, float duration) =>
        target.Tweens.Add(new VectorTween(target, VectorProperty.LocalPosition, end, duration));

    /// <summary>
    /// The setter reads Y again at each write instead of capturing it, so a MoveYTo on the same
    /// object can run alongside. With x at 5 and the current Y at 3, it writes (5, 3).
    /// </summary>
    public static Tween MoveXTo(this GameObject target, float x, float duration) =>
        target.Tweens.Add(new FloatTween(target, () => target.Transform.Position.X,
            v => target.Transform.Position = new Vector2(v, target.Transform.Position.Y), x, duration));

    public static Tween MoveYTo(this GameObject target, float y, float duration) =>
        target.Tweens.Add(new FloatTween(target, () => target.Transform.Position.Y,
            v => target.Transform.Position = new Vector2(target.Transform.Position.X, v), y, duration));

    /// <summary>
    /// Reads and writes LocalPosition on both axes; mixing in Position would carry a value from one
    /// coordinate space into the other.
    /// </summary>
    public static Tween LocalMoveXTo(this GameObject target, float x, float duration) =>
        target.Tweens.Add(new FloatTween(target, () => target.Transform.LocalPosition.X,
            v => target.Transform.LocalPosition = new Vector2(v, target.Transform.LocalPosition.Y), x, duration));

    public static Tween LocalMoveYTo(this GameObject target, float y, float duration) =>
        target.Tweens.Add(new FloatTween(target, () => target.Transform.LocalPosition.Y,
            v => target.Transform.LocalPosition = new Vector2(target.Transform.LocalPosition.X, v), y, duration));

    public static Tween ScaleTo(this GameObject target, Vector2 end, float duration) =>
        target.Tweens.Add(new VectorTween(target, VectorProperty.Scale, end, duration));

    /// <summary>
    /// Uniform scale: an end of 2 becomes (2, 2), so both axes finish equal even if they start
    /// apart.
    /// </summary>
    public static Tween ScaleTo(this GameObject target, float end, float duration) =>
        target.ScaleTo(new Vector2(end, end), duration);

    public static Tween SizeTo(this GameObject target, Vector2 end, float duration) =>
        target.Tweens.Add(new VectorTween(target, VectorProperty.Size, end, duration));

    /// <summary>
    /// The tween is listed on the renderer's GameObject, so that object's KillAll ends the fade
    /// too.
    /// </summary>
    public static Tween FadeTo(this Renderer target, float alpha, float duration) =>
        target.GameObject.Tweens.Add(new FloatTween(target.GameObject, () => target.Alpha, v => target.Alpha = v, alpha, duration));

    public static Tween FadeTo(this CanvasGroup target, float alpha, float duration) =>
        target.GameObject.Tweens.Add(new FloatTween(target.GameObject, () => target.Alpha, v => target.Alpha = v, alpha, duration));

    /// <summary>Tweens any float; the tween belongs to <paramref name="owner"/>.</summary>
    public static Tween ValueTo(this GameObject owner, Func<float> getter, Action<float> setter, float end, float duration) =>
        owner.Tweens.Add(new FloatTween(owner, getter, setter, end, duration));

    /// <summary>
    /// Add is generic, so the caller gets a PathTween back without a cast.
    /// </summary>
    public static PathTween PathTo(this GameObject target, Vector2[] waypoints, float duration,
        PathType pathType = PathType.Linear, bool local = false) =>
        target.Tweens.Add(new PathTween(target, waypoints, pathType, local, duration));
}
