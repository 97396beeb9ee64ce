using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// A shot that a <see cref="CameraBrain"/> can film. While switched on it places itself every frame, after the late
/// callbacks, by its <see cref="Body"/> about what it follows, turns to what it looks at, and writes the result to its
/// own object. Of the shots switched on, the one of highest <see cref="Priority"/> is live; on a tie, the one switched on last.
/// </summary>
public sealed class VirtualCamera : Component
{
    private CameraSystem? system;
    private float fieldOfView = 60f;
    private bool needsSnap = true;
    private bool cutRequested;

    /// <summary>The highest of the shots switched on is live.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>What the body places the shot about; without it, or without a body, the shot stays where its object is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>What the shot turns to face; without it, it films along its body's heading.</summary>
    public Transform? LookAt { get; set; }

    public CameraBody? Body { get; set; }

    /// <summary>
    /// Degrees off the middle of the view beyond which the followed object may not go: where the body is pushed in
    /// close, or swung round it, the shot turns from what it looks at towards the object until it is this far in;
    /// 0 leaves the look alone.
    /// </summary>
    public float KeepFollowWithin { get; set; }

    /// <summary>Metres above the followed object's origin, along its own up, of the point that <see cref="KeepFollowWithin"/> keeps in view: on a slope or a wall, its middle.</summary>
    public float FollowSightHeight { get; set; }

    /// <summary>Vertical field of view in degrees, above 0 and below 180.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = value is > 0f and < 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view must lie between 0 and 180 degrees.");
    }

    /// <summary>
    /// False until the shot has been placed once, and after it is switched on again. Set it false to have the next
    /// placement put the shot where it belongs at once, with no easing, and a brain that films it cut instead of blending.
    /// </summary>
    public bool PreviousStateIsValid
    {
        get => !needsSnap;
        set
        {
            needsSnap = !value;
            cutRequested |= !value;
        }
    }

    /// <summary>Where the shot was placed last.</summary>
    public CameraState State { get; private set; }

    /// <summary>A brain films this shot in the current frame.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>When it was switched on, in the order of the host's shots; the later wins a tie of priority.</summary>
    internal long ActivationOrder { get; set; }

    /// <summary>Seen switched on by the last camera step.</summary>
    internal bool WasActive { get; set; }

    /// <summary>In this frame a brain that films the shot cuts to it, because it was invalidated or its target warped.</summary>
    internal bool CutsThisFrame { get; private set; }

    /// <summary>
    /// <paramref name="target"/> jumped by <paramref name="delta"/>, as on a teleport: when it is what the shot follows or
    /// looks at, the shot jumps with it instead of sweeping across, and a brain that films it cuts.
    /// </summary>
    public void OnTargetObjectWarped(Transform target, Vector3 delta)
    {
        if (target != Follow && target != LookAt)
        {
            return;
        }

        if (target == Follow)
        {
            Body?.Shift(delta);
        }

        State = State with { Position = State.Position + delta };
        cutRequested = true;
    }

    /// <summary>Switched on again after being off: where it was is stale.</summary>
    internal void NoteActivated(long order)
    {
        ActivationOrder = order;
        needsSnap = true;
    }

    /// <summary>Takes the cut asked for since the last step, before any brain chooses.</summary>
    internal void BeginStep()
    {
        CutsThisFrame = cutRequested;
        cutRequested = false;
    }

    internal void Place(in CameraFrame frame)
    {
        var snap = needsSnap;
        needsSnap = false;
        Vector3 position;
        Quaternion heading;
        if (Body is { } body && Follow is { } follow && follow.SceneObject.State != LifeState.Destroyed)
        {
            position = body.Place(frame, follow, snap, out heading);
        }
        else
        {
            position = Transform.Position;
            heading = Transform.Rotation;
        }

        var rotation = LookAt is { } look ? Rotations.LookRotation(KeptInView(look.Position - position, position), Vector3.UnitY, heading) : heading;
        State = new CameraState(position, rotation, fieldOfView);
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    /// <summary><paramref name="look"/>, turned towards the followed object as far as it must be to hold it within <see cref="KeepFollowWithin"/>.</summary>
    private Vector3 KeptInView(Vector3 look, Vector3 position)
    {
        if (KeepFollowWithin <= 0f || Follow is not { } follow || look.LengthSquared() < 1e-12f)
        {
            return look;
        }

        var toSubject = follow.Position + (follow.Up * FollowSightHeight) - position;
        if (toSubject.LengthSquared() < 1e-12f)
        {
            return look;
        }

        var from = Vector3.Normalize(look);
        var to = Vector3.Normalize(toSubject);
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        var allowed = KeepFollowWithin * MathF.PI / 180f;
        var axis = Vector3.Cross(from, to);
        if (off <= allowed || axis.LengthSquared() < 1e-12f)
        {
            return look;
        }

        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), off - allowed));
    }

    protected override void OnCreate()
    {
        system = Host.Cameras;
        system.Register(this);
    }

    protected override void OnDestroy()
    {
        system?.Unregister(this);
        system = null;
    }
}
