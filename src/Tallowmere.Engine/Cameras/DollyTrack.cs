using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// A path for a camera to ride: a smooth curve through <see cref="Waypoints"/>, given in the track's own space and
/// walked by a normalized position, 0 at the first waypoint and 1 at the last.
/// </summary>
public sealed class DollyTrack : Component
{
    public List<Vector3> Waypoints { get; } = [];

    /// <summary>The world point at <paramref name="position"/>, clamped to the ends of the path.</summary>
    public Vector3 Evaluate(float position)
    {
        if (Waypoints.Count == 0)
        {
            return Transform.Position;
        }

        if (Waypoints.Count == 1)
        {
            return Transform.TransformPoint(Waypoints[0]);
        }

        var along = Math.Clamp(position, 0f, 1f) * (Waypoints.Count - 1);
        var segment = Math.Min((int)along, Waypoints.Count - 2);
        var t = along - segment;
        var local = CatmullRom(Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), t);
        return Transform.TransformPoint(local);
    }

    private Vector3 Point(int index) => Waypoints[Math.Clamp(index, 0, Waypoints.Count - 1)];

    // A curve through every waypoint, so a designer's points are the places the camera passes.
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
