using Tallowmere.Content.Models;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>The meadow: ground and scenery, built once per scene that shows it.</summary>
public static class Meadow
{
    /// <summary>The meadow; <paramref name="withBuildings"/> puts the buildings of play on their plots, for the gameplay scene.</summary>
    public static IEnumerable<SceneObject> Build(bool withBuildings = false)
    {
        Parallel.Invoke(ModelCatalog.PrepareAll, MeadowTerrain.Prepare);
        yield return MeadowTerrain.Build();
        foreach (var thing in MeadowScenery.Build().Concat(MeadowPlaces.Build(withBuildings)).Concat(LakeShore.Barrier()).Concat(NestPlace.Build()))
        {
            yield return thing;
        }
    }
}
