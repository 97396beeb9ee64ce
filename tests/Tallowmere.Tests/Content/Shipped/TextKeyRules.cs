using System.Collections;
using System.Reflection;
using Tallowmere.Content;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// Every text key that the game looks up resolves in English and in Russian, with words in both: the entries held
/// by the shipped scenes and templates, by the data assets, by the game's code in its own fields, and the steps of
/// the guided lessons, whose keys name entries of the table their popup reads.
/// </summary>
public sealed class TextKeyRules
{
    private static readonly string[] Languages = ["en", "ru"];

    private static readonly Assembly[] GameAssemblies = [typeof(MobilePerformanceManager).Assembly, typeof(TallowmereContent).Assembly];

    private static readonly Assembly[] WalkedAssemblies = [.. GameAssemblies, typeof(LocalizedString).Assembly];

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_text_key_of_the_content_and_the_code_resolves_in_both_languages()
    {
        var content = new TallowmereContent();
        var used = new List<(LocalizedString Entry, string Where)>();
        used.AddRange(HeldByContent());
        used.AddRange(HeldByAssets(content));
        used.AddRange(HeldByCode());
        used.AddRange(TutorialSteps(content));

        var missing = used
            .SelectMany(use => Languages.Where(language => !Resolves(content.Localization, use.Entry, language)).Select(language => $"{use.Entry} in '{language}' ({use.Where})"))
            .Distinct()
            .ToList();

        Assert.True(used.Count > 100, $"Only {used.Count} keys were found: the walk misses where the game keeps them.");
        Assert.True(missing.Count == 0, "Text keys that do not resolve:\n" + string.Join('\n', missing));
    }

    private static bool Resolves(LocalizationTables tables, LocalizedString entry, string language) =>
        tables.TryGetString(entry.Table, entry.Key, language, out var text) && !string.IsNullOrWhiteSpace(text);

    private static IEnumerable<(LocalizedString, string)> HeldByContent() =>
        ShippedContent.Components.SelectMany(entry => EntriesIn(entry.Component, $"{entry.Tree.PathOf(entry.Object)} {entry.Component.GetType().Name}"));

    private static IEnumerable<(LocalizedString, string)> HeldByAssets(TallowmereContent content) =>
        content.Resources.Paths.SelectMany(path => content.Resources.LoadObject(path) is { } asset and not Template ? EntriesIn(asset, path) : []);

    /// <summary>The entries the game's code keeps in fields of its own types, such as the key hints' lines.</summary>
    private static IEnumerable<(LocalizedString, string)> HeldByCode() =>
        from type in GameAssemblies.SelectMany(assembly => assembly.GetTypes())
        where !type.IsGenericTypeDefinition
        from field in type.GetFields(StaticFields)
        where field.FieldType == typeof(LocalizedString) || typeof(IEnumerable<LocalizedString>).IsAssignableFrom(field.FieldType)
        from found in Walk(field.GetValue(null), $"{type.Name}.{field.Name}", new HashSet<object>(ReferenceEqualityComparer.Instance))
        select found;

    /// <summary>Each step of a guided lesson names its words by a key of the table that the shipped popups read.</summary>
    private static IEnumerable<(LocalizedString, string)> TutorialSteps(TallowmereContent content)
    {
        var tables = ShippedContent.Components.Select(entry => entry.Component).OfType<Internal.Codebase.Runtime.EducationModule.TutorialPopup>().Select(popup => popup.LocalizationTableId).Distinct().ToList();
        Assert.NotEmpty(tables);
        foreach (var path in content.Resources.Paths.Where(path => path.StartsWith(TutorialList.Folder, StringComparison.Ordinal)))
        {
            var steps = content.Resources.Load<TutorialList>(path)!.Steps;
            Assert.NotEmpty(steps);
            foreach (var (step, index) in steps.Select((step, index) => (step, index)))
            {
                foreach (var table in tables)
                {
                    yield return (new LocalizedString(table, step.Text), $"{path}, step {index + 1}");
                }
            }
        }
    }

    /// <summary>The entries in the fields of a component or an asset, and in whatever those fields hold.</summary>
    private static IEnumerable<(LocalizedString, string)> EntriesIn(object holder, string where) =>
        FieldsOf(holder, where, new HashSet<object>(ReferenceEqualityComparer.Instance) { holder });

    private static IEnumerable<(LocalizedString, string)> FieldsOf(object holder, string where, HashSet<object> seen)
    {
        for (var type = holder.GetType(); type is not null && WalkedAssemblies.Contains(type.Assembly); type = type.BaseType)
        {
            foreach (var field in type.GetFields(InstanceFields))
            {
                foreach (var found in Walk(field.GetValue(holder), $"{where}.{field.Name}", seen))
                {
                    yield return found;
                }
            }
        }
    }

    /// <summary>
    /// The entries in a value: itself, the items of a collection, or the fields of an object of the game's or the
    /// engine's types. Scene objects, components and templates are left to the walk over the trees, where each has its
    /// place; collections of plain values (meshes, pictures, sounds) hold no words.
    /// </summary>
    private static IEnumerable<(LocalizedString, string)> Walk(object? value, string where, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or Delegate or SceneObject or Component or Template:
                yield break;
            case LocalizedString entry:
                if (!string.IsNullOrEmpty(entry.Table) || !string.IsNullOrEmpty(entry.Key))
                {
                    yield return (entry, where);
                }

                yield break;
        }

        var type = value.GetType();
        if (type.IsValueType || HoldsPlainValues(type) || !seen.Add(value))
        {
            yield break;
        }

        var items = value switch
        {
            IDictionary dictionary => dictionary.Values,
            IEnumerable enumerable => enumerable,
            _ => null,
        };
        if (items is null)
        {
            foreach (var found in FieldsOf(value, where, seen))
            {
                yield return found;
            }

            yield break;
        }

        foreach (var item in items)
        {
            foreach (var found in Walk(item, where, seen))
            {
                yield return found;
            }
        }
    }

    private static bool HoldsPlainValues(Type type)
    {
        var element = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments().Last() : null;
        return element is { IsValueType: true } || element == typeof(string);
    }
}
