using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// A plain camera boom: after every frame it carries a pivot to the hero, turned only by the hero's heading, and puts a
/// camera behind it as far as a sphere cast allows; with too little room it looks out from the hero's head instead.
/// </summary>
public sealed class HeroCameraPivot : Component
{
    /// <summary>How far above the hero's feet the camera looks out when there is no room behind.</summary>
    private const float FirstPersonHeight = 0.2f;

    public Transform? Hero;
    public Transform? Pivot;
    public Transform? CameraTransform;
    public float Distance = 2f;
    public int CollisionLayers;
    public float CameraRadius = 0.3f;
    public float MinDistanceForFirstPerson = 0.3f;

    protected override void OnAfterFrame()
    {
        if (Hero is null || Pivot is null || CameraTransform is null)
        {
            return;
        }

        Pivot.Position = Hero.Position;
        Pivot.Rotation = Rotations.FromEuler(0f, Hero.EulerAngles.Y, 0f);
        var distance = Room(Pivot.Position, -Pivot.Forward);
        if (distance >= MinDistanceForFirstPerson)
        {
            CameraTransform.Position = Pivot.Position - (Pivot.Forward * distance);
            CameraTransform.LookAt(Pivot.Position);
        }
        else
        {
            CameraTransform.Position = Hero.Position + (Vector3.UnitY * FirstPersonHeight);
            CameraTransform.Rotation = Pivot.Rotation;
        }
    }

    /// <summary>How far behind the pivot the camera fits: the boom's length, or up to what the sphere meets less its radius.</summary>
    private float Room(Vector3 origin, Vector3 back) =>
        Host.Physics.SphereCast(origin, CameraRadius, back, Distance, out var hit, CollisionLayers) ? MathF.Max(0f, hit.Distance - CameraRadius) : Distance;
}
