using Tallowmere.Engine.Physics;

namespace Tallowmere.Engine.Cameras;

/// <summary>What a body needs to place its shot in one frame.</summary>
internal readonly struct CameraFrame(PhysicsWorld physics, Input.Input input, float delta, bool isLive)
{
    public PhysicsWorld Physics { get; } = physics;

    public Input.Input Input { get; } = input;

    /// <summary>Scaled seconds since the last frame.</summary>
    public float Delta { get; } = delta;

    /// <summary>A brain films the shot this frame.</summary>
    public bool IsLive { get; } = isLive;
}
