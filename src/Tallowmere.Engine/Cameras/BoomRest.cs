using System.Numerics;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// A follow boom's resting swing: once the target has stood still for <see cref="After"/> seconds, the boom eases round
/// from its moving swing to <see cref="Swing"/>, as for a portrait of a resting character from the side, and at the
/// target's first step or turn it eases back. A target just placed, or warped, first has to move: the view it arrives
/// to, framed for what it should see first, holds until the player takes it somewhere. <see cref="Only"/> narrows the
/// rest to moments such as a meal.
/// </summary>
public sealed class BoomRest
{
    /// <summary>Metres a second below which the target stands still: a breathing idle or a settling foot is not a walk.</summary>
    private const float StillSpeed = 0.05f;

    /// <summary>Degrees a second below which the target is not turning.</summary>
    private const float StillTurn = 2f;

    private float after;
    private float swing;
    private float damping = 1.5f;
    private float wakeDamping = 0.3f;
    private Vector3 lastTarget;
    private Quaternion lastHeading = Quaternion.Identity;
    private float stillFor;
    private float current;
    private bool started;
    private bool hasMoved;
    private bool warped;

    /// <summary>Seconds that the target must stand still before the boom swings round to rest; 0 never rests.</summary>
    public float After
    {
        get => after;
        set => after = ThirdPersonFollow.NonNegative(value);
    }

    /// <summary>Degrees round from straight behind the target towards its right that the boom rests at; negative rests it on the left.</summary>
    public float Swing
    {
        get => swing;
        set => swing = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A resting swing must be finite.");
    }

    /// <summary>
    /// When set, the boom rests only while this holds, such as while the target eats or sleeps, and swings back as soon as
    /// it stops holding; when not set, it rests whenever the target has stood still long enough since it last arrived.
    /// </summary>
    public Func<bool>? Only { get; set; }

    /// <summary>Seconds in which the boom closes most of the way round to rest.</summary>
    public float Damping
    {
        get => damping;
        set => damping = ThirdPersonFollow.NonNegative(value);
    }

    /// <summary>Seconds in which the boom closes most of the way back once the target moves.</summary>
    public float WakeDamping
    {
        get => wakeDamping;
        set => wakeDamping = ThirdPersonFollow.NonNegative(value);
    }

    /// <summary>The boom's swing in degrees at the last placement, between the moving one and the resting one.</summary>
    public float Current => current;

    /// <summary>The boom's swing for this frame; a snap, or the first frame, starts at the moving swing.</summary>
    internal float Step(float moving, Vector3 target, Quaternion heading, float delta, bool snap)
    {
        if (after <= 0f)
        {
            current = moving;
        }
        else if (snap || !started || warped)
        {
            stillFor = 0f;
            hasMoved = false;
            current = moving;
        }
        else if (delta > 0f)
        {
            var turned = Turned(heading, delta);
            var way = target - lastTarget;

            // Settling onto the ground is no walk, but a climb or a fall is no rest.
            hasMoved |= turned || new Vector2(way.X, way.Z).Length() > StillSpeed * delta;
            stillFor = turned || way.Length() > StillSpeed * delta ? 0f : stillFor + delta;
            var resting = stillFor >= after && (Only is { } only ? only() : hasMoved);
            current = CameraDamping.Approach(current, resting ? swing : moving, resting ? damping : wakeDamping, delta);
        }

        started = true;
        warped = false;
        lastTarget = target;
        lastHeading = heading;
        return current;
    }

    /// <summary>The target was carried somewhere, and perhaps turned: a warp, not a walk, after which it arrives anew.</summary>
    internal void Warped() => warped = true;

    private bool Turned(Quaternion heading, float delta) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(heading, lastHeading)), 0f, 1f)) * 180f / MathF.PI > StillTurn * delta;
}
