using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// Moves its object as an upright capsule that is swept, never teleported, through the solid colliders:
/// it slides along walls, steps up ledges no higher than <see cref="StepOffset"/>, stands on slopes no
/// steeper than <see cref="SlopeLimit"/> and slides down steeper ones. The capsule keeps upright and
/// ignores the object's turn and scale. Its place is always read from the transform, so writing the
/// position directly holds.
/// </summary>
public sealed class CharacterController : Collider
{
    internal const int MaxTouched = 8;

    private const int MaxSlides = 4;

    /// <summary>How far in from a contact the ledge probe looks for the face under a rounded edge.</summary>
    private const float LedgeProbeInset = 0.01f;

    private readonly Collider?[] touched = new Collider?[MaxTouched];
    private int touchedCount;
    private float radius = 0.5f;
    private float height = 2f;
    private Vector3 center;
    private Collider? ground;
    private Vector3 placeAfterMove;

    public float Radius
    {
        get => radius;
        set => ChangeShape(ref radius, value);
    }

    /// <summary>End to end, caps included.</summary>
    public float Height
    {
        get => height;
        set => ChangeShape(ref height, value);
    }

    /// <summary>Where the capsule's middle sits, from the object's place.</summary>
    public Vector3 Center
    {
        get => center;
        set => ChangeShape(ref center, value);
    }

    /// <summary>The highest ledge that walking climbs without a jump.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees, that the character can stand on.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches, so that it never starts a move inside.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>Layers that block the character.</summary>
    public int CollisionMask { get; set; } = PhysicsWorld.AllLayers;

    private Vector3 movedThisFrame;
    private long lastMovedFrame = -1;

    /// <summary>Whether the last move that went anywhere ended on walkable ground; a zero move leaves it as it was.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides that the last move was stopped on.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>How fast the character went this frame: all its moves of the frame over the frame's time; none over no time.</summary>
    public Vector3 Velocity => lastMovedFrame == Host.Time.FrameCount && Host.Time.Delta > 0f ? movedThisFrame / Host.Time.Delta : Vector3.Zero;

    /// <summary>The normal of the ground under the last grounded move.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    internal Vector3 WorldA { get; private set; }

    internal Vector3 WorldB { get; private set; }

    private float HalfSegment => MathF.Max(0f, (height * 0.5f) - radius);

    private float MinWalkableNormalY => MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathF.PI / 180f) - 1e-4f;

    /// <summary>Moves by <paramref name="motion"/>, sweeping the capsule all the way, and tells where it was stopped.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (motion == Vector3.Zero || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            return CollisionFlags.None;
        }

        var start = Transform.Position;
        if (World is null)
        {
            // Not in a running scene yet: there is nothing to meet.
            Transform.Position = start + motion;
            return CollisionFlags.None;
        }

        if (!IsQueryable)
        {
            // A disabled character stays put rather than passing through walls.
            return CollisionFlags.None;
        }

        var lateral = new Vector3(motion.X, 0f, motion.Z);
        var stepUp = IsGrounded && lateral.LengthSquared() > 0f ? MathF.Max(0f, StepOffset) : 0f;
        var result = MoveInPasses(start, lateral, motion.Y, stepUp);
        if (stepUp > 0f && ShouldRetryFlat(result))
        {
            var flat = MoveInPasses(start, lateral, motion.Y, 0f);
            if (result.LandedOnSteep || Progress(flat.Place - start, lateral) > Progress(result.Place - start, lateral) + 1e-5f)
            {
                result = flat;
            }
        }

        Apply(result);
        Record(Transform.Position - start);
        return result.Flags;
    }

    private void Record(Vector3 moved)
    {
        var frame = Host.Time.FrameCount;
        if (frame != lastMovedFrame)
        {
            movedThisFrame = Vector3.Zero;
            lastMovedFrame = frame;
        }

        movedThisFrame += moved;
    }

    /// <summary>Hands the contact step what the character touched since the last step, and its ground if it still rests there.</summary>
    internal int TakeContacts(Collider?[] into)
    {
        var count = 0;
        for (var i = 0; i < touchedCount; i++)
        {
            into[count++] = touched[i];
            touched[i] = null;
        }

        touchedCount = 0;
        if (IsGrounded && ground is not null && Vector3.DistanceSquared(Transform.Position, placeAfterMove) < 1e-8f && Array.IndexOf(into, ground, 0, count) < 0)
        {
            into[count++] = ground;
        }

        return count;
    }

    internal override BoundingBox UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        var middle = localToWorld.Translation + center;
        WorldA = middle - new Vector3(0f, HalfSegment, 0f);
        WorldB = middle + new Vector3(0f, HalfSegment, 0f);
        return CapsuleShape.Bounds(WorldA, WorldB, radius);
    }

    internal override bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal) =>
        CapsuleShape.Cast(WorldA, WorldB, this.radius, origin, direction, radius, maxDistance, out distance, out point, out normal);

    internal override bool OverlapsCapsule(Vector3 a, Vector3 b, float radius) => CapsuleShape.Overlaps(WorldA, WorldB, this.radius, a, b, radius);

    internal override bool TryGetCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        a = WorldA;
        b = WorldB;
        radius = this.radius;
        return true;
    }

    private static float Progress(Vector3 moved, Vector3 lateral) => Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), Vector3.Normalize(lateral));

    /// <summary>
    /// A step is kept if it ends on walkable ground or walks off into the air; when it met a wall (a low
    /// overhang, say), walking flat is tried too, and whichever got further is kept.
    /// </summary>
    private static bool ShouldRetryFlat(in MoveResult stepped) =>
        stepped.LandedOnSteep || (stepped.Flags & CollisionFlags.Sides) != 0;

    private void Apply(in MoveResult result)
    {
        Transform.Position = result.Place;
        IsGrounded = result.Grounded;
        CollisionFlags = result.Flags;
        ground = result.Ground;
        if (result.Grounded)
        {
            GroundNormal = result.GroundNormal;
        }

        placeAfterMove = Transform.Position;
        for (var i = 0; i < result.TouchedCount; i++)
        {
            Remember(result.Touched(i));
        }
    }

    private void Remember(Collider? collider)
    {
        if (collider is null || touchedCount == MaxTouched || Array.IndexOf(touched, collider, 0, touchedCount) >= 0)
        {
            return;
        }

        touched[touchedCount++] = collider;
    }

    /// <summary>Up by the step and any rise, across, then down by the step and any fall.</summary>
    private MoveResult MoveInPasses(Vector3 start, Vector3 lateral, float vertical, float stepUp)
    {
        var result = new MoveResult(start);
        var place = start;
        var rise = stepUp + MathF.Max(0f, vertical);
        if (rise > 0f)
        {
            SweepUp(ref place, rise, vertical > 0f, ref result);
        }

        var risen = place.Y - start.Y;
        if (lateral != Vector3.Zero)
        {
            SweepAcross(ref place, lateral, ref result);
        }

        var fall = MathF.Min(stepUp, risen) + MathF.Max(0f, -vertical);
        if (fall > 0f)
        {
            SweepDown(ref place, fall, ref result);
        }

        result.Place = place;
        return result;
    }

    /// <summary>A ceiling that only cut a step short is not reported: the character did not ask to rise.</summary>
    private void SweepUp(ref Vector3 place, float rise, bool rising, ref MoveResult result)
    {
        if (CastCapsule(place, Vector3.UnitY, rise + SkinWidth, out var hit))
        {
            place += Vector3.UnitY * MathF.Max(0f, hit.Distance - SkinWidth);
            result.Flags |= rising ? CollisionFlags.Above : CollisionFlags.None;
            result.Touch(hit.Collider);
            return;
        }

        place += Vector3.UnitY * rise;
    }

    private void SweepAcross(ref Vector3 place, Vector3 motion, ref MoveResult result)
    {
        var remaining = motion;
        var previousNormal = Vector3.Zero;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-12f; i++)
        {
            if (!AdvanceToHit(ref place, ref remaining, ref result, out var hit))
            {
                return;
            }

            var normal = hit.Normal;
            if (IsWalkable(hit))
            {
                result.Flags |= CollisionFlags.Below;
            }
            else
            {
                // A wall is slid along as if it were upright, so that it cannot be climbed by pushing at it.
                result.Flags |= CollisionFlags.Sides;
                var upright = new Vector3(normal.X, 0f, normal.Z);
                if (upright.LengthSquared() > 1e-8f)
                {
                    normal = Vector3.Normalize(upright);
                }
            }

            remaining = Slide(remaining, normal, previousNormal);
            previousNormal = normal;
        }
    }

    private void SweepDown(ref Vector3 place, float fall, ref MoveResult result)
    {
        var remaining = new Vector3(0f, -fall, 0f);
        var previousNormal = Vector3.Zero;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-12f; i++)
        {
            if (!AdvanceToHit(ref place, ref remaining, ref result, out var hit))
            {
                return;
            }

            if (hit.Normal.Y > 0f && IsWalkable(hit))
            {
                result.Flags |= CollisionFlags.Below;
                result.Grounded = true;
                result.LandedOnSteep = false;
                result.Ground = hit.Collider;
                result.GroundNormal = SurfaceNormal(hit);
                return;
            }

            // Too steep to stand on: what is left of the fall runs down the slope.
            result.Flags |= hit.Normal.Y > 0f ? CollisionFlags.Below : CollisionFlags.Sides;
            result.LandedOnSteep = hit.Normal.Y > 0f;
            remaining = Slide(remaining, hit.Normal, previousNormal);
            previousNormal = hit.Normal;
        }
    }

    /// <summary>
    /// Moves <paramref name="place"/> along <paramref name="remaining"/> until the capsule would touch something, keeping
    /// the skin width off it, and takes the distance moved from <paramref name="remaining"/>. False when nothing was in the way.
    /// </summary>
    private bool AdvanceToHit(ref Vector3 place, ref Vector3 remaining, ref MoveResult result, out RaycastHit hit)
    {
        var distance = remaining.Length();
        var direction = remaining / distance;
        if (!CastCapsule(place, direction, distance + SkinWidth, out hit))
        {
            place += remaining;
            remaining = Vector3.Zero;
            return false;
        }

        var travel = MathF.Max(0f, hit.Distance - SkinWidth);
        place += direction * travel;
        remaining -= direction * MathF.Min(travel, distance);
        result.Touch(hit.Collider);
        return true;
    }

    /// <summary>What is left of a motion once the part into the surface is taken away; in a crease between two surfaces, along the crease.</summary>
    private static Vector3 Slide(Vector3 remaining, Vector3 normal, Vector3 previousNormal)
    {
        var slid = remaining - (normal * Vector3.Dot(remaining, normal));
        if (previousNormal != Vector3.Zero && Vector3.Dot(slid, previousNormal) < 0f)
        {
            var crease = Vector3.Cross(previousNormal, normal);
            var length = crease.Length();
            slid = length > 1e-6f ? crease / length * Vector3.Dot(slid, crease / length) : Vector3.Zero;
        }

        return slid;
    }

    private bool IsWalkable(in RaycastHit hit) => SurfaceNormal(hit).Y >= MinWalkableNormalY;

    /// <summary>
    /// The normal of the face under a contact. A sphere resting on a ledge's rim gets a tilted normal
    /// from the rounded edge; a short ray down just inside the contact finds the flat top it stands on.
    /// </summary>
    private Vector3 SurfaceNormal(in RaycastHit hit)
    {
        if (hit.Normal.Y >= MinWalkableNormalY || hit.Normal.Y <= 0f)
        {
            return hit.Normal;
        }

        var inward = new Vector3(-hit.Normal.X, 0f, -hit.Normal.Z);
        if (inward.LengthSquared() < 1e-8f)
        {
            return hit.Normal;
        }

        var probe = hit.Point + (Vector3.Normalize(inward) * LedgeProbeInset) + new Vector3(0f, LedgeProbeInset, 0f);
        return hit.Collider.Cast(probe, -Vector3.UnitY, 0f, LedgeProbeInset * 3f, out _, out _, out var face) ? face : hit.Normal;
    }

    /// <summary>
    /// The capsule swept as a row of spheres down its axis, half a radius apart, so that the gap between
    /// neighbours is a few hundredths of the radius; the nearest contact of any of them is the capsule's.
    /// </summary>
    private bool CastCapsule(Vector3 place, Vector3 direction, float distance, out RaycastHit nearest)
    {
        nearest = default;
        var found = false;
        var world = World!;
        var bottom = place + center - new Vector3(0f, HalfSegment, 0f);
        var length = HalfSegment * 2f;
        var spheres = length > 0f ? (int)MathF.Ceiling(length / (radius * 0.5f)) + 1 : 1;
        for (var i = 0; i < spheres; i++)
        {
            var origin = bottom + new Vector3(0f, spheres == 1 ? 0f : length * i / (spheres - 1), 0f);
            if (world.SphereCast(origin, radius, direction, found ? nearest.Distance : distance, out var hit, CollisionMask, QueryTriggers.Ignore, SceneObject)
                && (!found || hit.Distance < nearest.Distance))
            {
                nearest = hit;
                found = true;
            }
        }

        return found;
    }
}
