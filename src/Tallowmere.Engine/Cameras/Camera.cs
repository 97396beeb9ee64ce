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

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 400f;

    public Matrix4x4 ViewMatrix => Projections.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) => Projections.Perspective(FieldOfView, aspect, NearClip, FarClip);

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
