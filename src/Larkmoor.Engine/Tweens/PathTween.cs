/*
 * Begin puts the object's current position in front of the waypoints and measures the segments.
 * Apply turns eased progress into a distance, finds the segment that holds it, places the object
 * there and then reports the waypoints passed. Apply relies on the arrays Begin fills, an order
 * that Tween keeps. The local flag chooses LocalPosition or Position for both reading and writing.
 */
using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tweens;

public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>
/// Moves an object through waypoints, along straight segments or a Catmull-Rom curve.
/// Progress is spread over the path by length, so the speed along it is even.
/// </summary>
public sealed class PathTween : Tween
{
    /// <summary>
    /// Curve lengths are measured as this many straight chords; a higher number measures closer but
    /// makes Begin do more work.
    /// </summary>
    private const int SamplesPerSegment = 12;
    private readonly Vector2[] waypoints;
    private readonly PathType pathType;
    private readonly bool local;
    private Vector2[] points = [];
    /// <summary>
    /// Distance from the start of the path to the end of each segment: lengths 3 and 5 are held as
    /// 3 and 8.
    /// </summary>
    private float[] segmentEnds = [];
    private float length;
    private int lastWaypointReached;
    private Action<int>? waypointCallback;

    internal PathTween(GameObject owner, Vector2[] waypoints, PathType pathType, bool local, float durationOrSpeed)
        : base(owner, durationOrSpeed)
    {
        this.waypoints = waypoints;
        this.pathType = pathType;
        this.local = local;
    }

    /// <summary>Called with the waypoint index each time one is reached (0 is the first waypoint after the start).</summary>
    public PathTween OnWaypointChange(Action<int> callback)
    {
        waypointCallback = callback;
        return this;
    }

    protected override void Begin()
    {
        var start = local ? Owner.Transform.LocalPosition : Owner.Transform.Position;
        // One longer than the waypoints, so segment i runs from points[i] to points[i + 1] and
        // ends at waypoint i.
        points = new Vector2[waypoints.Length + 1];
        points[0] = start;
        waypoints.CopyTo(points, 1);
        segmentEnds = new float[waypoints.Length];
        length = 0f;
        for (var i = 0; i < waypoints.Length; i++)
        {
            length += SegmentLength(i);
            segmentEnds[i] = length;
        }
        lastWaypointReached = -1;
    }

    protected override void Apply(float easedProgress)
    {
        // Without waypoints there is only the start point, and segmentEnds has no entry to read.
        if (points.Length < 2)
        {
            return;
        }
        var target = easedProgress * length;
        var segment = 0;
        // With ends 3 and 8, progress 0.5 gives target 4, which falls in the second segment at t =
        // 1 / 5. The search stops at the last segment even when a back curve goes past the full
        // length.
        while (segment < segmentEnds.Length - 1 && target > segmentEnds[segment])
        {
            segment++;
        }
        var segmentStart = segment == 0 ? 0f : segmentEnds[segment - 1];
        var segmentLength = segmentEnds[segment] - segmentStart;
        // A repeated waypoint makes a segment of length 0; t = 1 avoids the division and puts the
        // object at its end. The clamp holds an overshooting curve at the ends of the path.
        var t = segmentLength <= 0f ? 1f : Math.Clamp((target - segmentStart) / segmentLength, 0f, 1f);
        var position = PointOnSegment(segment, t);
        if (local)
        {
            Owner.Transform.LocalPosition = position;
        }
        else
        {
            Owner.Transform.Position = position;
        }
        // Comes after the move, so a callback finds the object in its new place.
        ReportWaypoints(target);
    }

    protected override float Distance()
    {
        // Tick runs Begin before asking for the distance; this covers a call made earlier, when
        // nothing is measured yet.
        if (points.Length == 0)
        {
            Begin();
        }
        return length;
    }

    private void ReportWaypoints(float travelled)
    {
        // A loop, since one long frame can pass several waypoints, and each is reported in order.
        // The small tolerance keeps float rounding from holding back a waypoint that has been
        // reached.
        while (lastWaypointReached + 1 < segmentEnds.Length && travelled + 1e-5f >= segmentEnds[lastWaypointReached + 1])
        {
            lastWaypointReached++;
            waypointCallback?.Invoke(lastWaypointReached);
        }
    }

    private float SegmentLength(int segment)
    {
        if (pathType == PathType.Linear)
        {
            return Vector2.Distance(points[segment], points[segment + 1]);
        }
        var total = 0f;
        var previous = points[segment];
        for (var i = 1; i <= SamplesPerSegment; i++)
        {
            var next = PointOnSegment(segment, i / (float)SamplesPerSegment);
            total += Vector2.Distance(previous, next);
            previous = next;
        }
        return total;
    }

    private Vector2 PointOnSegment(int segment, float t)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (pathType == PathType.Linear)
        {
            return Vector2.Lerp(p1, p2, t);
        }
        // The first and last segments lack an outer neighbour, so one is made by mirroring: p1 (0,
        // 0) and p2 (2, 0) give p0 (-2, 0) and p3 (4, 0).
        var p0 = segment == 0 ? p1 + (p1 - p2) : points[segment - 1];
        var p3 = segment + 2 < points.Length ? points[segment + 2] : p2 + (p2 - p1);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>
    /// The curve passes through p1 at t = 0 and p2 at t = 1; p0 and p3 only bend it, which lets
    /// neighbouring segments join smoothly.
    /// </summary>
    public static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
