using Tallowmere.Content.Models;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>The meadow: ground, scenery and its sounds, built once per scene that shows it, and in play its items and the nest's piles.</summary>
public static class Meadow
{
    /// <summary>
    /// The meadow's ground, scenery and nest; <paramref name="forPlay"/> adds the buildings on their plots, the
    /// spawners and the nest's piles, which need the services of the gameplay scene.
    /// </summary>
    public static IEnumerable<SceneObject> Build(bool forPlay = false)
    {
        Parallel.Invoke(ModelCatalog.PrepareAll, MeadowTerrain.Prepare);
        yield return MeadowTerrain.Build();
        yield return new SceneObject("Meadow Air") { Components = { new MeadowAir() } };
        foreach (var thing in MeadowScenery.Build().Concat(MeadowPlaces.Build(withBuildings: forPlay)).Concat(LakeShore.Barrier()).Append(MeadowEdge.Build()).Concat(NestPlace.Build()).Concat(MeadowAmbience.Build()))
        {
            yield return thing;
        }

        if (!forPlay)
        {
            yield break;
        }

        foreach (var thing in MeadowItems.Build().Concat(NestPiles.Build()))
        {
            yield return thing;
        }
    }
}
