using System.Numerics;

namespace Tallowmere.Engine.Scenes;

/// <summary>Builds a scene's inert roots and does its components' work ahead, side by side, before any of it comes to life.</summary>
internal static class SceneBake
{
    public static IReadOnlyList<SceneObject> Build(SceneDefinition definition)
    {
        var roots = definition.Build();
        BakeAhead(roots);
        return roots;
    }

    private static void BakeAhead(IReadOnlyList<SceneObject> roots)
    {
        // The places are read on this thread alone, since reading one fills its cache and its parents'.
        var found = new List<IBakesAhead>();
        var work = new List<(IBakesAhead Component, Matrix4x4 Place)>();
        foreach (var root in roots)
        {
            found.Clear();
            root.GetComponentsInChildren(found, includeInactive: true);
            foreach (var component in found)
            {
                work.Add((component, ((Component)component).Transform.LocalToWorld));
            }
        }

        Parallel.ForEach(work, item => item.Component.BakeAhead(item.Place));
    }
}
