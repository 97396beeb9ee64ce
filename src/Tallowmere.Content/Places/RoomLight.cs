using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// Lights whatever stands in the nest by its lamps. The room is painted with its lamp light, so while the
/// camera is inside, the sun and the open sky give way to a low, warm light that matches it; outside, the
/// meadow's own light comes back. Without it the mouse would stand in the dim room lit as if at noon.
/// </summary>
internal sealed class RoomLight : Component
{
    private RoomLook meadow;
    private bool inside;

    /// <summary>The middle of the room and how far from it the room's light holds.</summary>
    public Vector3 Centre { get; init; }

    public float Radius { get; init; } = 6f;

    public RoomLook Lamps { get; init; } = RoomLook.NestLamps;

    protected override void OnCreate() => meadow = RoomLook.Of(Host.Rendering);

    protected override void OnAfterFrame()
    {
        var camera = Host.Rendering.MainCamera;
        var nowInside = camera is not null && Vector3.DistanceSquared(camera.Transform.Position, Centre) < Radius * Radius;
        if (nowInside == inside)
        {
            return;
        }

        if (nowInside)
        {
            meadow = RoomLook.Of(Host.Rendering);
        }

        inside = nowInside;
        (inside ? Lamps : meadow).ApplyTo(Host.Rendering);
    }

    protected override void OnDestroy()
    {
        if (inside)
        {
            meadow.ApplyTo(Host.Rendering);
        }
    }
}
