/*
 * Moves its owner along a chain of segments and calls back at each waypoint. On the first due tick
 * the base class runs Begin, which fixes the start and measures the segments, then divides
 * Distance by the speed to get the duration. Each tick then hands Apply a progress, which becomes
 * a distance along the path, then a segment and a point on it. The due checks repeat Apply's
 * waypoint test without changing anything, so the two must stay in step.
 */
using System.Numerics;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// A move along waypoints at a speed, straight or on a Catmull-Rom curve, that reports each
/// waypoint as it is reached (0 is the first after the start).
/// </summary>
internal sealed class SimPath(SimObject owner, Vector2[] waypoints, float speed, bool curved, Action<int>? reached)
    : SimTween(owner, speed, speedBased: true)
{
    /// <summary>
    /// Curves are measured as 12 chords a segment, so changing this alters durations and the times
    /// waypoints are reached.
    /// </summary>
    private const int SamplesPerSegment = 12;
    private Vector2[] points = [];
    private float[] segmentEnds = [];
    private float length;
    private int lastReached;

    /// <summary>The length of a path from a start through its waypoints, as the move measures it.</summary>
    public static float Length(Vector2 start, Vector2[] waypoints, bool curved)
    {
        var points = new Vector2[waypoints.Length + 1];
        points[0] = start;
        waypoints.CopyTo(points, 1);
        var total = 0f;
        for (var i = 0; i < waypoints.Length; i++)
        {
            total += SegmentLength(points, i, curved);
        }
        return total;
    }

    protected override void Begin()
    {
        points = new Vector2[waypoints.Length + 1];
        points[0] = Owner.Position;
        waypoints.CopyTo(points, 1);
        segmentEnds = new float[waypoints.Length];
        length = 0f;
        for (var i = 0; i < waypoints.Length; i++)
        {
            length += SegmentLength(points, i, curved);
            // Running totals: segments of 3 and 4 give ends 3 and 7.
            segmentEnds[i] = length;
        }
        lastReached = -1;
    }

    protected override void Apply(float progress)
    {
        // With no waypoints there is no segment to index; the owner stays put.
        if (points.Length < 2)
        {
            return;
        }
        var target = progress * length;
        var segment = 0;
        while (segment < segmentEnds.Length - 1 && target > segmentEnds[segment])
        {
            segment++;
        }
        var segmentStart = segment == 0 ? 0f : segmentEnds[segment - 1];
        var segmentLength = segmentEnds[segment] - segmentStart;
        // With ends 3 and 7, progress 0.5 gives target 3.5, segment 1 and t 0.125. A zero-length
        // segment goes straight to its end.
        var t = segmentLength <= 0f ? 1f : Math.Clamp((target - segmentStart) / segmentLength, 0f, 1f);
        Owner.Position = PointOnSegment(points, segment, t, curved);
        // A loop, because one frame can pass several waypoints; each is reported in order, after
        // the owner has moved. The slack keeps rounding from losing the last one.
        while (lastReached + 1 < segmentEnds.Length && target + 1e-5f >= segmentEnds[lastReached + 1])
        {
            lastReached++;
            if (reached is not null)
            {
                Owner.World.Touch();
                reached(lastReached);
            }
        }
    }

    protected override bool PassesWaypoint(float progress) =>
        reached is not null && lastReached + 1 < segmentEnds.Length && progress * length + 1e-5f >= segmentEnds[lastReached + 1];

    protected override double NextWaypointProgress() =>
        reached is not null && lastReached + 1 < segmentEnds.Length && length > 0f
            ? (segmentEnds[lastReached + 1] - 1e-5f) / length
            : double.PositiveInfinity;

    protected override float Distance()
    {
        if (points.Length == 0)
        {
            Begin();
        }
        return length;
    }

    private static float SegmentLength(Vector2[] points, int segment, bool curved)
    {
        if (!curved)
        {
            return Vector2.Distance(points[segment], points[segment + 1]);
        }
        var total = 0f;
        var previous = points[segment];
        for (var i = 1; i <= SamplesPerSegment; i++)
        {
            var next = PointOnSegment(points, segment, i / (float)SamplesPerSegment, curved);
            total += Vector2.Distance(previous, next);
            previous = next;
        }
        return total;
    }

    private static Vector2 PointOnSegment(Vector2[] points, int segment, float t, bool curved)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (!curved)
        {
            return Vector2.Lerp(p1, p2, t);
        }
        // The end segments lack an outer neighbour, so one is mirrored: from 0 to 4 it uses -4 and
        // 8, which makes a lone segment straight.
        var p0 = segment == 0 ? p1 + (p1 - p2) : points[segment - 1];
        var p3 = segment + 2 < points.Length ? points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
