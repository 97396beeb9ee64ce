using System.Collections;
using System.Reflection;
using Tallowmere.Content;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// Every shipped scene and template, built once as inert trees: the process context, each scene of the catalogue,
/// every template that a component or a resource holds in a field (alone, in an array or in a list), followed until no new one turns up. Rules over all content walk these trees.
/// </summary>
public static class ShippedContent
{
    private static readonly Lazy<IReadOnlyList<ShippedTree>> trees = new(BuildAll);

    private const BindingFlags AllInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static IReadOnlyList<ShippedTree> Trees => trees.Value;

    /// <summary>Every object of every tree, with the tree it belongs to.</summary>
    public static IEnumerable<(ShippedTree Tree, SceneObject Object)> Objects =>
        Trees.SelectMany(tree => tree.Objects.Select(item => (tree, item)));

    /// <summary>Every component of every tree, with the tree and object it belongs to.</summary>
    public static IEnumerable<(ShippedTree Tree, SceneObject Object, Component Component)> Components =>
        Objects.SelectMany(entry => entry.Object.Components.Select(component => (entry.Tree, entry.Object, component)));

    private static IReadOnlyList<ShippedTree> BuildAll()
    {
        var content = new TallowmereContent();
        var found = new List<ShippedTree>();
        var seenTemplates = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        var pending = new Queue<Template>();

        void Add(ShippedTree tree)
        {
            found.Add(tree);
            foreach (var template in TemplatesHeldBy(tree))
            {
                if (seenTemplates.Add(template))
                {
                    pending.Enqueue(template);
                }
            }
        }

        seenTemplates.Add(content.ProcessContext);
        Add(ShippedTree.OfTemplate(content.ProcessContext));
        foreach (var name in content.Catalog.Names)
        {
            content.Catalog.TryGet(name, out var scene);
            Add(ShippedTree.OfScene(scene!));
        }

        foreach (var path in content.Resources.Paths)
        {
            var asset = content.Resources.LoadObject(path);
            var templates = asset is Template template ? [template] : TemplatesHeldBy(asset);
            foreach (var held in templates.Where(seenTemplates.Add))
            {
                pending.Enqueue(held);
            }
        }

        while (pending.TryDequeue(out var template))
        {
            Add(ShippedTree.OfTemplate(template));
        }

        return found;
    }

    private static IEnumerable<Template> TemplatesHeldBy(ShippedTree tree) =>
        tree.Objects.SelectMany(item => item.Components).SelectMany(component => TemplatesHeldBy(component));

    /// <summary>The templates in the fields of a component or an asset: alone, in an array or in a list.</summary>
    private static IEnumerable<Template> TemplatesHeldBy(object? holder)
    {
        for (var type = holder?.GetType(); type is not null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(AllInstanceFields | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(holder))
                {
                    case Template template:
                        yield return template;
                        break;
                    case IEnumerable items and not string:
                        foreach (var item in items.OfType<Template>())
                        {
                            yield return item;
                        }

                        break;
                }
            }
        }
    }
}
