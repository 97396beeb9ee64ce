using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// A body that circles its target on three rigs, top, middle and bottom. While live it turns round the target with the
/// pointer's horizontal motion and slides between the rigs with its vertical motion; while another shot is live it
/// waits behind the target, so that it takes over from there. The camera looks at the target and, like every rig's
/// body, never enters anything solid or goes beneath the ground.
/// </summary>
public sealed class OrbitBody : CameraBody
{
    private readonly OrbitRig[] rigs = [new(1.4f, 1.2f), new(0.5f, 2f), new(0.05f, 1.4f)];

    // Placing goes through one body that takes a blend of the two nearest rigs, so the camera eases and collides once.
    private readonly ThirdPersonFollow blend = new();
    private float horizontalValue;
    private float verticalValue = 0.5f;
    private float horizontalSpeed = 3f;
    private float verticalSpeed = 0.02f;

    public OrbitRig Top => rigs[0];

    public OrbitRig Middle => rigs[1];

    public OrbitRig Bottom => rigs[2];

    /// <summary>
    /// The turn of this frame in the units of the mouse axes, X round the target and Y between the rigs; unset, the
    /// mouse axes themselves. A game whose pointer stands for a finger hands in only what a drag gives.
    /// </summary>
    public Func<Vector2>? TurnInput { get; set; }

    /// <summary>The three rigs, top first.</summary>
    public IReadOnlyList<OrbitRig> Rigs => rigs;

    /// <summary>The heading that the camera looks along, as a yaw in degrees from 0 to 360: at 0 it stands on the −Z side of the target, looking along +Z.</summary>
    public float HorizontalValue
    {
        get => horizontalValue;
        set => horizontalValue = float.IsFinite(value) ? Wrap(value) : throw new ArgumentOutOfRangeException(nameof(value), value, "An orbit angle must be finite.");
    }

    /// <summary>Where between the rigs the camera is: 0 on the bottom rig, 0.5 on the middle one, 1 on the top.</summary>
    public float VerticalValue
    {
        get => verticalValue;
        set => verticalValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentOutOfRangeException(nameof(value), value, "A rig position must be finite.");
    }

    /// <summary>Degrees of turn for each unit of "Mouse X".</summary>
    public float HorizontalSpeed
    {
        get => horizontalSpeed;
        set => horizontalSpeed = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A speed must be finite.");
    }

    /// <summary>Share of the way between the bottom and top rigs for each unit of "Mouse Y"; moving the pointer up lowers the camera, to look up.</summary>
    public float VerticalSpeed
    {
        get => verticalSpeed;
        set => verticalSpeed = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A speed must be finite.");
    }

    internal override Vector3 Place(in CameraFrame frame, Transform follow, bool snap, out Quaternion heading)
    {
        var target = follow.Position;
        if (frame.IsLive)
        {
            var turn = TurnInput?.Invoke() ?? new Vector2(frame.Input.GetAxis(AxisNames.MouseX), frame.Input.GetAxis(AxisNames.MouseY));
            HorizontalValue = horizontalValue + (turn.X * horizontalSpeed);
            VerticalValue = verticalValue - (turn.Y * verticalSpeed);
        }
        else
        {
            HorizontalValue = YawOf(follow.Forward, horizontalValue);
        }

        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, horizontalValue * MathF.PI / 180f);
        var (lower, upper, t) = verticalValue < 0.5f ? (Bottom, Middle, verticalValue * 2f) : (Middle, Top, (verticalValue - 0.5f) * 2f);
        blend.TakeBlendOf(lower.Body, upper.Body, t);
        var height = lower.Height + ((upper.Height - lower.Height) * t);
        var radius = lower.Radius + ((upper.Radius - lower.Radius) * t);
        var position = blend.Solve(frame.Physics, target, yaw, height, radius, frame.Delta, snap);
        heading = Rotations.LookRotation(target - position, Vector3.UnitY, yaw);
        return position;
    }

    internal override void Shift(Vector3 delta) => blend.Shift(delta);

    private static float YawOf(Vector3 forward, float fallback) =>
        (forward.X * forward.X) + (forward.Z * forward.Z) > 1e-8f ? MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI : fallback;

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
