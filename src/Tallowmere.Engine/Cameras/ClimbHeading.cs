using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// The heading a follow boom films its target from: on the ground, the way the target faces. A target climbing a wall
/// faces up, down or along it, and its facing says nothing of where a camera can stand: there the heading turns into
/// the wall, the way the target's back looks away from, so that the camera stands off the wall behind its back. Taken
/// from the facing alone, a target that looked straight up the wall and a hair past it put the camera at its belly, in
/// the wall. The turn eases, since a target tilts onto a wall at once.
/// </summary>
internal sealed class ClimbHeading
{
    /// <summary>
    /// The target's up, measured as its height over the world's up, from which it is on a wall and at which it is
    /// wholly so: tilted more than 53 degrees, where no slope that is walked stands, to 72.
    /// </summary>
    private const float WallFrom = 0.6f;
    private const float WallFull = 0.3f;

    /// <summary>How little of the facing may lie level for it still to say which way the target turns: under 78 degrees up or down.</summary>
    private const float LevelEnough = 0.2f;

    /// <summary>Seconds the heading takes to turn into a wall the target has stepped onto, or back to its facing off it.</summary>
    private const float Ease = 0.35f;

    private Vector2 facing = Vector2.UnitY;
    private Vector2 last = Vector2.UnitY;
    private float onWall;

    /// <summary>The heading for this frame; a snap turns it at once.</summary>
    public Quaternion Step(Transform target, float delta, bool snap)
    {
        var forward = target.Forward;
        var level = new Vector2(forward.X, forward.Z);
        if (level.LengthSquared() > LevelEnough * LevelEnough)
        {
            facing = Vector2.Normalize(level);
        }

        var up = target.Up;
        var wall = Math.Clamp((WallFrom - up.Y) / (WallFrom - WallFull), 0f, 1f);
        onWall = snap ? wall : onWall + Math.Clamp(wall - onWall, -delta / Ease, delta / Ease);
        var way = facing;
        var intoWall = new Vector2(-up.X, -up.Z);
        if (onWall > 0f && intoWall.LengthSquared() > 1e-6f)
        {
            way = Vector2.Lerp(facing, Vector2.Normalize(intoWall), onWall);
        }

        if (way.LengthSquared() > 1e-6f)
        {
            last = way;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(last.X, last.Y));
    }
}
