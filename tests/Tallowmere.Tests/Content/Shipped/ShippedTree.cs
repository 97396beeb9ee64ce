using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>One shipped scene or template, built as an inert tree, with every object in it listed depth first.</summary>
public sealed class ShippedTree
{
    private ShippedTree(string name, bool isScene, IReadOnlyList<SceneObject> roots)
    {
        Name = name;
        IsScene = isScene;
        Roots = roots;
        Objects = roots.SelectMany(DepthFirst).ToList();
    }

    /// <summary>The scene's or template's name.</summary>
    public string Name { get; }

    public bool IsScene { get; }

    public IReadOnlyList<SceneObject> Roots { get; }

    public IReadOnlyList<SceneObject> Objects { get; }

    public static ShippedTree OfScene(SceneDefinition scene) => new(scene.Name, isScene: true, scene.Build());

    public static ShippedTree OfTemplate(Template template) => new(template.Name, isScene: false, [template.Build()]);

    /// <summary>A path such as "Gameplay/Meadow/Stump" that names an object in a failure message.</summary>
    public string PathOf(SceneObject item)
    {
        var names = new List<string>();
        for (var node = item; node is not null; node = node.Parent)
        {
            names.Add(node.Name);
        }

        names.Add(Name);
        names.Reverse();
        return string.Join('/', names);
    }

    public override string ToString() => (IsScene ? "scene " : "template ") + Name;

    private static IEnumerable<SceneObject> DepthFirst(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var descendant in DepthFirst(child))
            {
                yield return descendant;
            }
        }
    }
}
