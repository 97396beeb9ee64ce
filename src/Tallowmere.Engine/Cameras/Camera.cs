using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// The eye the world is drawn from: its object's place and turn, looking along its forward axis. Of the
/// cameras switched on, the one made last is the main one. Screen points are pixels from the top left.
/// </summary>
public sealed class Camera : Component
{
    private RenderingSystem? system;
    private float fieldOfView = 60f;
    private float nearClip = 0.1f;
    private float farClip = 400f;

    /// <summary>Vertical field of view in degrees, above 0 and below 180.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = value is > 0f and < 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view must lie between 0 and 180 degrees.");
    }

    /// <summary>Metres to the nearest thing drawn; above 0, for depth is divided by it.</summary>
    public float NearClip
    {
        get => nearClip;
        set => nearClip = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The near clip must be a finite distance above 0.");
    }

    /// <summary>Metres to the farthest thing drawn; beyond the near clip.</summary>
    public float FarClip
    {
        get => farClip;
        set => farClip = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The far clip must be a finite distance above 0.");
    }

    public Matrix4x4 ViewMatrix => Projections.View(Transform.Position, Transform.Rotation);

    /// <summary>A far clip set nearer than the near one is pushed just beyond it, so that the view is thin rather than inside out.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => Projections.Perspective(FieldOfView, aspect, NearClip, Math.Max(FarClip, NearClip * 1.001f));

    /// <summary>The ray from the eye through a pixel of a screen of <paramref name="screenSize"/>; the host's screen by default.</summary>
    public Ray ScreenPointToRay(Vector2 pixel, Vector2? screenSize = null)
    {
        var size = screenSize ?? ScreenSize();
        var tangent = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = ((2f * pixel.X / size.X) - 1f) * tangent * (size.X / size.Y);
        var y = (1f - (2f * pixel.Y / size.Y)) * tangent;
        var direction = Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1f)));
        return new Ray(Transform.Position, direction);
    }

    /// <summary>Where a world point shows: X and Y in pixels from the top left, Z in metres in front of the eye (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2? screenSize = null)
    {
        var size = screenSize ?? ScreenSize();
        var view = Vector3.Transform(world, ViewMatrix);
        var tangent = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var depth = MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
        var x = view.X / (depth * tangent * (size.X / size.Y));
        var y = view.Y / (depth * tangent);
        return new Vector3((x + 1f) * 0.5f * size.X, (1f - y) * 0.5f * size.Y, view.Z);
    }

    protected override void OnCreate()
    {
        system = Host.Rendering;
        system.Register(this);
    }

    protected override void OnDestroy()
    {
        system?.Unregister(this);
        system = null;
    }

    private Vector2 ScreenSize() => new(Host.Screen.Width, Host.Screen.Height);
}
