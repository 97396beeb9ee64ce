using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>While the intro exists the terrain of its object draws its trees and grass to the horizon; afterwards its own distances are back.</summary>
public sealed class TerrainDistanceCinematic : Component
{
    private const float CinematicDistance = 10000f;

    private Terrain? terrain;
    private float originalTreeDistance;
    private float originalDetailDistance;

    protected override void OnCreate()
    {
        terrain = SceneObject.GetComponent<Terrain>();
        if (terrain is null)
        {
            return;
        }

        originalTreeDistance = terrain.TreeDistance;
        originalDetailDistance = terrain.DetailObjectDistance;
        terrain.TreeDistance = CinematicDistance;
        terrain.DetailObjectDistance = CinematicDistance;
    }

    protected override void OnDestroy()
    {
        if (terrain is null)
        {
            return;
        }

        terrain.TreeDistance = originalTreeDistance;
        terrain.DetailObjectDistance = originalDetailDistance;
    }
}
