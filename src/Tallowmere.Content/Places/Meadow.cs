using Tallowmere.Content.Models;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>The meadow: ground and scenery, built once per scene that shows it.</summary>
public static class Meadow
{
    public static IEnumerable<SceneObject> Build()
    {
        Parallel.Invoke(ModelCatalog.PrepareAll, MeadowTerrain.Prepare);
        yield return MeadowTerrain.Build();
        foreach (var thing in MeadowScenery.Build().Concat(MeadowPlaces.Build()).Concat(LakeShore.Barrier()).Concat(NestPlace.Build()))
        {
            yield return thing;
        }
    }
}
