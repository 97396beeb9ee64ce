using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// A body that stands behind and above its target, as if on an arm from the target's shoulder: it eases after the
/// target, turns with the target's heading, and pulls in along sphere casts so that it never enters anything solid.
/// </summary>
/// <remarks>
/// The camera hangs from a chain of points, each reached from the one before by a cast: the target, the eased
/// follow point, the hand at the top of the arm, and the camera at the end of the boom, which a sphere cast keeps
/// its radius clear of everything. No link crosses a surface, so the camera is never inside a collider or beneath
/// the ground. Pulling in may be eased; while it is, the camera may stand behind what blocks the view, but only
/// where it is clear and got there without passing through anything, and otherwise it is pulled in at once.
/// </remarks>
public sealed class ThirdPersonFollow : CameraBody
{
    private const float Tiny = 1e-5f;

    // A point that a ray stopped short of a surface stands this much further off than the radius, so that the sphere
    // cast that starts from it starts clear.
    private const float Skin = 0.01f;

    // How far each try of a blocked boom raises its hand, and how many tries it has.
    private const float ClimbStep = 0.15f;
    private const int ClimbTries = 8;

    // The angle between the swings a blocked boom tries, and how much longer a swing to the other side must make the
    // boom before the camera crosses over, so that it does not flick from side to side behind a target backed up to a wall.
    private const float SwingStep = 15f;
    private const float CrossOverGain = 0.1f;

    private readonly Collider[] touching = new Collider[1];

    // Which way round the target the boom stands: behind it on the ground, off the wall that it climbs.
    private readonly ClimbHeading climbHeading = new();
    private Vector3 shoulderOffset;
    private float verticalArmLength = 0.4f;
    private float cameraSide = 1f;
    private float cameraDistance = 2f;
    private Vector3 damping = new(0.1f, 0.5f, 0.3f);
    private float cameraRadius = 0.2f;
    private float dampingIntoCollision;
    private float dampingFromCollision = 2f;
    private float minimumDistance;
    private float boomYaw;
    private float swingRange;
    private float swingDamping = 0.4f;
    private float sightHeight;
    private float swing;
    private Vector3 followPoint;
    private Vector3 lastCamera;
    private float boom;
    private bool hasState;
    private bool lastCameraIsTrusted;

    /// <summary>Metres from the target to the shoulder, in the target's heading: X to the side chosen by <see cref="CameraSide"/>, Y up, Z forward.</summary>
    public Vector3 ShoulderOffset
    {
        get => shoulderOffset;
        set => shoulderOffset = IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A shoulder offset must be finite.");
    }

    /// <summary>Metres from the shoulder straight up to the hand that holds the boom; negative hangs it below.</summary>
    public float VerticalArmLength
    {
        get => verticalArmLength;
        set => verticalArmLength = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An arm length must be finite.");
    }

    /// <summary>0 puts the shoulder on the target's left, 1 on its right, 0.5 behind its middle.</summary>
    public float CameraSide
    {
        get => cameraSide;
        set => cameraSide = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A camera side lies between 0 and 1.");
    }

    /// <summary>Metres from the hand back to the camera when nothing is in the way.</summary>
    public float CameraDistance
    {
        get => cameraDistance;
        set => cameraDistance = NonNegative(value);
    }

    /// <summary>Seconds in which the follow point closes most of its lag behind the target, across, up and along the heading; 0 keeps up at once.</summary>
    public Vector3 Damping
    {
        get => damping;
        set => damping = IsFinite(value) && value.X >= 0f && value.Y >= 0f && value.Z >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Damping times must be finite and zero or more.");
    }

    /// <summary>The layers that the camera keeps out of.</summary>
    public int CollisionLayers { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Colliders on objects of this tag, such as the target's own body, do not stop the camera; empty for none.</summary>
    public string? IgnoreTag { get; set; }

    /// <summary>Metres that the camera keeps between itself and anything solid.</summary>
    public float CameraRadius
    {
        get => cameraRadius;
        set => cameraRadius = NonNegative(value);
    }

    /// <summary>Seconds in which the boom closes most of the way in when something comes between it and the target; 0 is at once.</summary>
    public float DampingIntoCollision
    {
        get => dampingIntoCollision;
        set => dampingIntoCollision = NonNegative(value);
    }

    /// <summary>Seconds in which the boom closes most of the way back out once the way is clear again.</summary>
    public float DampingFromCollision
    {
        get => dampingFromCollision;
        set => dampingFromCollision = NonNegative(value);
    }

    /// <summary>Degrees by which the boom swings round from straight behind the target towards its right; negative swings it left. A three-quarter view takes a few tens.</summary>
    public float BoomYaw
    {
        get => boomYaw;
        set => boomYaw = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A boom's swing must be finite.");
    }

    /// <summary>
    /// Degrees either way that the boom may swing round the target, away from <see cref="BoomYaw"/>, when something behind
    /// blocks it: it takes the least swing that gives it its whole length, or the longest boom within the range, before
    /// it pulls in or climbs. In a small room the camera so looks along the wall at the target rather than down on it. 0
    /// never swings.
    /// </summary>
    public float SwingRange
    {
        get => swingRange;
        set => swingRange = value is >= 0f and <= 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A swing range lies between 0 and 180 degrees.");
    }

    /// <summary>Seconds in which the boom closes most of its swing towards the one that gives it room, and back once it is clear.</summary>
    public float SwingDamping
    {
        get => swingDamping;
        set => swingDamping = NonNegative(value);
    }

    /// <summary>
    /// Metres above the target of the point that a swinging camera keeps in sight: a boom whose end cannot see it, past a
    /// post or a lamp, counts as blocked, so the camera swings to where it can.
    /// </summary>
    public float SightHeight
    {
        get => sightHeight;
        set => sightHeight = NonNegative(value);
    }

    /// <summary>Degrees by which the boom is swung away from <see cref="BoomYaw"/> at the last placement to find room.</summary>
    public float CurrentSwing => swing;

    /// <summary>
    /// Metres that the camera keeps from its target. Where something behind pulls the boom in closer than this, the
    /// hand climbs until the boom clears it, so the camera looks down on the target instead of into it; 0 never climbs.
    /// </summary>
    public float MinimumDistance
    {
        get => minimumDistance;
        set => minimumDistance = NonNegative(value);
    }

    /// <summary>Metres from the hand to the camera at the last placement: shorter than <see cref="CameraDistance"/> while pulled in.</summary>
    public float CurrentDistance => boom;

    /// <summary>Where the boom swings to while the target rests; by default it never does.</summary>
    public BoomRest Rest { get; } = new();

    internal override Vector3 Place(in CameraFrame frame, Transform follow, bool snap, out Quaternion heading)
    {
        heading = climbHeading.Step(follow, frame.Delta, snap);
        var yaw = Rest.Step(boomYaw, follow.Position, heading, frame.Delta, snap);

        // Turning the heading left by the swing points the boom behind and to the right.
        var boomHeading = heading * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw * MathF.PI / 180f);
        return Solve(frame.Physics, follow.Position, boomHeading, verticalArmLength, cameraDistance, frame.Delta, snap);
    }

    internal override void Shift(Vector3 delta)
    {
        followPoint += delta;
        lastCamera += delta;
        Rest.Warped();

        // The camera's old place, carried over, was never swept at the new one.
        lastCameraIsTrusted = false;
    }

    /// <summary>The camera's place for a target turned by <paramref name="yaw"/>, with an arm and a boom of the given lengths.</summary>
    internal Vector3 Solve(PhysicsWorld physics, Vector3 target, Quaternion yaw, float arm, float distance, float delta, bool snap)
    {
        if (snap)
        {
            hasState = false;
        }

        followPoint = Reach(physics, target, hasState ? Lag(target, yaw, delta) : target);
        var shoulder = followPoint + Vector3.Transform(Shoulder(), yaw);
        var hand = Reach(physics, followPoint, shoulder + (Vector3.UnitY * arm));
        var back = Back(yaw, 0f);
        var raised = hand;
        var clear = BoomLength(physics, ref hand, back, distance);
        if (swingRange > 0f)
        {
            SwingRound(physics, target, raised, yaw, distance, delta, ref hand, ref back, ref clear);
        }

        if (Vector3.Distance(hand + (back * clear), target) < minimumDistance)
        {
            clear = Climb(physics, target, ref hand, back, distance);
        }

        boom = hasState ? Ease(physics, hand, back, clear, distance, delta) : clear;
        boom = ClearOfContact(physics, hand, back, boom);
        lastCamera = boom > 0f ? hand + (back * boom) : ClearBelow(physics, hand, back, distance);
        hasState = true;
        lastCameraIsTrusted = true;
        return lastCamera;
    }

    /// <summary>Takes the settings <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>, for a rig between two others.</summary>
    internal void TakeBlendOf(ThirdPersonFollow a, ThirdPersonFollow b, float t)
    {
        shoulderOffset = Vector3.Lerp(a.shoulderOffset, b.shoulderOffset, t);
        cameraSide = Lerp(a.cameraSide, b.cameraSide, t);
        damping = Vector3.Lerp(a.damping, b.damping, t);
        swingRange = Lerp(a.swingRange, b.swingRange, t);
        swingDamping = Lerp(a.swingDamping, b.swingDamping, t);
        sightHeight = Lerp(a.sightHeight, b.sightHeight, t);
        cameraRadius = Lerp(a.cameraRadius, b.cameraRadius, t);
        dampingIntoCollision = Lerp(a.dampingIntoCollision, b.dampingIntoCollision, t);
        dampingFromCollision = Lerp(a.dampingFromCollision, b.dampingFromCollision, t);
        minimumDistance = Lerp(a.minimumDistance, b.minimumDistance, t);

        // Whatever either rig keeps out of, the blend keeps out of too.
        CollisionLayers = a.CollisionLayers | b.CollisionLayers;
        IgnoreTag = t < 0.5f ? a.IgnoreTag : b.IgnoreTag;
    }

    /// <summary>The way back from the hand along the boom, swung round the target by <paramref name="degrees"/> towards its right.</summary>
    private static Vector3 Back(Quaternion yaw, float degrees) =>
        -Vector3.Transform(Vector3.UnitZ, yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180f));

    /// <summary>
    /// Eases the boom's swing towards the one that gives it room and sight of the target, and puts the boom there:
    /// <paramref name="hand"/>, <paramref name="back"/> and <paramref name="clear"/> come in as the boom straight behind
    /// and go out as the swung one. <paramref name="raised"/> is the hand before the boom behind stood it off anything.
    /// </summary>
    private void SwingRound(PhysicsWorld physics, Vector3 target, Vector3 raised, Quaternion yaw, float distance, float delta, ref Vector3 hand, ref Vector3 back, ref float clear)
    {
        var sight = target + (Vector3.UnitY * sightHeight);
        var goal = SwingGoal(physics, raised, yaw, distance, Sees(physics, hand + (back * clear), sight) ? clear : 0f, sight);
        swing = hasState ? CameraDamping.Approach(swing, goal, swingDamping, delta) : goal;
        if (MathF.Abs(swing) > Tiny)
        {
            hand = raised;
            back = Back(yaw, swing);
            clear = BoomLength(physics, ref hand, back, distance);
        }
    }

    /// <summary>
    /// The swing that gives a blocked boom room: the least that gives it its whole length, else the one giving the
    /// longest; 0 when it is not blocked. Swings on the side the boom is already swung to are tried first, and the other
    /// side wins only by a clear margin.
    /// </summary>
    private float SwingGoal(PhysicsWorld physics, Vector3 hand, Quaternion yaw, float distance, float clearBehind, Vector3 sight)
    {
        if (clearBehind >= distance - Tiny)
        {
            return 0f;
        }

        var side = swing < 0f ? -1f : 1f;
        var best = 0f;
        var bestClear = clearBehind;
        for (var angle = SwingStep; angle <= swingRange + Tiny; angle += SwingStep)
        {
            foreach (var sign in (ReadOnlySpan<float>)[side, -side])
            {
                var tried = hand;
                var way = Back(yaw, sign * angle);
                var length = BoomLength(physics, ref tried, way, distance);
                if (!Sees(physics, tried + (way * length), sight))
                {
                    continue;
                }

                var needed = sign == side ? 0f : CrossOverGain;
                if (length > bestClear + needed)
                {
                    best = sign * angle;
                    bestClear = length;
                }
            }

            if (bestClear >= distance - Tiny)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>Whether nothing solid stands between <paramref name="camera"/> and <paramref name="sight"/>.</summary>
    private bool Sees(PhysicsWorld physics, Vector3 camera, Vector3 sight)
    {
        var way = sight - camera;
        var length = way.Length();
        return length < Tiny || !physics.Raycast(camera, way / length, length, out _, CollisionLayers, QueryTriggers.Ignore, null, IgnoreTag);
    }

    /// <summary>The value, or a throw when it is not a finite length or time of zero or more.</summary>
    internal static float NonNegative(float value) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Lengths and damping times must be finite and zero or more.");

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private Vector3 Shoulder() => shoulderOffset with { X = shoulderOffset.X * ((cameraSide * 2f) - 1f) };

    /// <summary>The follow point eased after the target, axis by axis in the heading's frame.</summary>
    private Vector3 Lag(Vector3 target, Quaternion yaw, float delta)
    {
        var lag = Vector3.Transform(followPoint - target, Quaternion.Conjugate(yaw));
        lag = new Vector3(
            lag.X * CameraDamping.Remaining(damping.X, delta),
            lag.Y * CameraDamping.Remaining(damping.Y, delta),
            lag.Z * CameraDamping.Remaining(damping.Z, delta));
        return target + Vector3.Transform(lag, yaw);
    }

    /// <summary>
    /// As far from <paramref name="from"/> towards <paramref name="to"/> as a ray gets, stopping the camera's radius short of
    /// what it meets. The target itself often stands closer to the ground than that radius, where a sphere would be stuck
    /// from the start; a ray never crosses a surface, and the boom's sphere cast from the hand keeps the margin.
    /// </summary>
    private Vector3 Reach(PhysicsWorld physics, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.Length();
        if (length < Tiny)
        {
            return to;
        }

        var direction = way / length;
        return from + (direction * RayLength(physics, from, direction, length));
    }

    private float RayLength(PhysicsWorld physics, Vector3 from, Vector3 direction, float length) =>
        physics.Raycast(from, direction, length, out var hit, CollisionLayers, QueryTriggers.Ignore, null, IgnoreTag) ? MathF.Max(0f, hit.Distance - cameraRadius - Skin) : length;

    /// <summary>
    /// How far the camera's sphere gets along the boom. A hand that touches what the boom presses into is first stood off
    /// along the contact's normal; if it still touches something, the boom goes as far as a ray does.
    /// </summary>
    private float BoomLength(PhysicsWorld physics, ref Vector3 hand, Vector3 back, float length)
    {
        if (!SphereCast(physics, hand, back, length, out var hit))
        {
            return length;
        }

        if (hit.Distance > Tiny)
        {
            return hit.Distance;
        }

        hand = Reach(physics, hand, hit.Point + (hit.Normal * (cameraRadius + Skin)));
        if (!SphereCast(physics, hand, back, length, out hit))
        {
            return length;
        }

        return hit.Distance > Tiny ? hit.Distance : RayLength(physics, hand, back, length);
    }

    /// <summary>Raises the hand step by step, as far as a ray lets it, until the boom from it ends far enough from the target; the highest try when none does.</summary>
    private float Climb(PhysicsWorld physics, Vector3 target, ref Vector3 hand, Vector3 back, float distance)
    {
        var start = hand;
        var clear = 0f;
        for (var i = 1; i <= ClimbTries; i++)
        {
            var lifted = Reach(physics, start, start + (Vector3.UnitY * (ClimbStep * i)));
            clear = BoomLength(physics, ref lifted, back, distance);
            hand = lifted;
            if (Vector3.Distance(lifted + (back * clear), target) >= minimumDistance)
            {
                break;
            }
        }

        return clear;
    }

    /// <summary>
    /// The boom shortened until the camera's sphere touches nothing. The casts keep the radius along the way they look,
    /// but a surface met at a glancing angle, or a hand stood off along a contact, can still leave the camera nearer to
    /// something than its radius, where the near plane would cut into it.
    /// </summary>
    private float ClearOfContact(PhysicsWorld physics, Vector3 hand, Vector3 back, float length)
    {
        var step = MathF.Max(cameraRadius * 0.5f, 0.02f);
        while (length > 0f && Touches(physics, hand + (back * length)))
        {
            length = MathF.Max(0f, length - step);
        }

        return length;
    }

    /// <summary>
    /// With the boom all the way in and the hand still touching something, such as a cap or a root the target stands
    /// under, the hand comes down the arm towards the follow point, step by step, and at each step the boom reaches out
    /// again beneath what pressed on it; the first place that touches nothing and is no nearer the target than the hand
    /// is the camera's. The hand when there is none.
    /// </summary>
    private Vector3 ClearBelow(PhysicsWorld physics, Vector3 hand, Vector3 back, float distance)
    {
        // No nearer to the target than the hand, which is clear of it: lower than that is inside the target itself.
        var reach = Vector3.Distance(hand, followPoint);
        for (var i = 1; i <= ClimbTries; i++)
        {
            var lowered = Reach(physics, followPoint, Vector3.Lerp(hand, followPoint, i / (float)(ClimbTries + 2)));
            var length = ClearOfContact(physics, lowered, back, BoomLength(physics, ref lowered, back, distance));
            var place = lowered + (back * length);
            if (Vector3.Distance(place, followPoint) >= reach * 0.5f && !Touches(physics, place))
            {
                return place;
            }
        }

        return hand;
    }

    private bool Touches(PhysicsWorld physics, Vector3 place)
    {
        var touches = physics.OverlapSphere(place, cameraRadius, touching, CollisionLayers, QueryTriggers.Ignore, null, IgnoreTag) > 0;
        Array.Clear(touching);
        return touches;
    }

    private bool SphereCast(PhysicsWorld physics, Vector3 from, Vector3 direction, float length, out RaycastHit hit) =>
        physics.SphereCast(from, cameraRadius, direction, length, out hit, CollisionLayers, QueryTriggers.Ignore, null, IgnoreTag);

    private float Ease(PhysicsWorld physics, Vector3 hand, Vector3 back, float clear, float distance, float delta)
    {
        var goal = MathF.Min(distance, clear);
        var next = CameraDamping.Approach(boom, goal, goal < boom ? dampingIntoCollision : dampingFromCollision, delta);
        return next > clear && !CanLagAt(physics, hand + (back * next)) ? clear : next;
    }

    /// <summary>Whether the camera may stay at <paramref name="place"/> beyond the clear boom: nothing there, and nothing crossed on the way from its last place.</summary>
    private bool CanLagAt(PhysicsWorld physics, Vector3 place)
    {
        if (!lastCameraIsTrusted)
        {
            return false;
        }

        if (Touches(physics, place))
        {
            return false;
        }

        var way = place - lastCamera;
        var length = way.Length();
        return length < Tiny || !physics.SphereCast(lastCamera, cameraRadius, way / length, length, out _, CollisionLayers, QueryTriggers.Ignore, null, IgnoreTag);
    }
}
