namespace Tallowmere.Engine.Cameras;

/// <summary>
/// One ring of an orbit: the camera stands <see cref="Height"/> above the target and <see cref="Radius"/> out from it.
/// Its body gives the shoulder, the damping and what the camera keeps out of; the rig's height and radius stand in for
/// the body's arm and distance.
/// </summary>
public sealed class OrbitRig
{
    private float height;
    private float radius;

    public OrbitRig(float height, float radius)
    {
        Height = height;
        Radius = radius;
    }

    /// <summary>Metres above the target; negative is below it, where the ground stops the camera.</summary>
    public float Height
    {
        get => height;
        set => height = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A rig's height must be finite.");
    }

    /// <summary>Metres out from the target across the ground.</summary>
    public float Radius
    {
        get => radius;
        set => radius = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A rig's radius must be finite and zero or more.");
    }

    public ThirdPersonFollow Body { get; } = new();
}
