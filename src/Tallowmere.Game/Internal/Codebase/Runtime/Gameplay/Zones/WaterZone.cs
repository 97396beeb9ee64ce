using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

/// <summary>Water that a trigger bounds, a puddle or a shore: the hero drinks while it stands inside.</summary>
public sealed class WaterZone : WaterZoneBase
{
    /// <summary>Makes the zone's collider a trigger; a concave mesh cannot be one and is refused.</summary>
    public void Validate()
    {
        switch (SceneObject.GetComponent<Collider>())
        {
            // Our mesh colliders are always the concave triangles of their mesh.
            case MeshCollider:
                Log.Error("WaterZone: Triggers on concave MeshColliders are not supported. Set 'convex = true' or use a different collider.");
                break;
            case { } collider:
                collider.IsTrigger = true;
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        heroInZone = true;
        FindAnimationController(other.SceneObject);
        UpdateUI();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (heroInZone)
        {
            UpdateUI();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        heroInZone = false;
        StopDrinkingProcess();
        DisableUI();
    }
}
