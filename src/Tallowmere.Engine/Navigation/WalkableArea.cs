using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Navigation;

/// <summary>
/// Marks out the ground that walkers may use: a box seen from above, centred on its object, whose colliders are
/// baked into a <see cref="WalkMap"/> when the scene starts, once every collider of the scene is in place. The
/// map serves until the object is destroyed.
/// </summary>
public sealed class WalkableArea : Component
{
    /// <summary>Metres along X and along Z.</summary>
    public Vector2 Size { get; set; } = new(50f, 50f);

    public WalkSettings Settings { get; set; } = new();

    /// <summary>The baked ground, once the scene has started.</summary>
    public WalkMap? Map { get; private set; }

    /// <summary>Bakes the map again from the colliders as they stand now, for an area whose obstacles changed.</summary>
    public void Rebake()
    {
        if (Map is not null)
        {
            Host.Navigation.Remove(Map);
        }

        Map = WalkMapBaker.Bake(Host.Physics, Transform.Position, Size, Settings);
        Host.Navigation.Add(Map);
    }

    protected override void OnStart() => Rebake();

    protected override void OnDestroy()
    {
        if (Map is not null)
        {
            Host.Navigation.Remove(Map);
        }
    }
}
