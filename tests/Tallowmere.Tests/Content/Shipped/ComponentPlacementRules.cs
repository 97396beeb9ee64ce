/*
 * Compares the component types that the game and content assemblies define with those that the
 * shipped scenes and templates actually hold. Reflection supplies the first set and the shipped
 * content the second, while a table of exceptions accounts for the difference. The comparison runs
 * both ways, so the table can neither miss an unplaced type nor keep one that has since been
 * placed.
 */
using System.Reflection;
using Tallowmere.Content;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Develop.PlayMode;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Samples;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Update;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;
using Tallowmere.Internal.Codebase.Runtime.LocalizationModule;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// Every component of the game and its content is placed by some shipped scene or template, or is named below with
/// the reason it is not. The engine's own building blocks are left out: they serve whatever the game makes of them.
/// </summary>
public sealed class ComponentPlacementRules
{
    /// <summary>What no scene or template places, each with its reason.</summary>
    public static readonly IReadOnlyDictionary<Type, string> NotPlaced = new Dictionary<Type, string>
    {
        [typeof(UpdateService)] = "the process context makes it on an object of its own when it starts",
        [typeof(MobilePerformanceManager)] = "a singleton that makes itself on first use, in the boot state",
        [typeof(WaitForSecondsDebugView)] = "a developer's view of the wait cache that shows nothing yet",
        [typeof(CrashReportTester)] = "a developer tool that throws test exceptions",
        [typeof(ScreenshotCapturer)] = "a developer's marker for framing screenshots, with no behaviour",
        [typeof(AutoToggleOnDevelopManager)] = "a developer tool that shows its object in debug mode only",
        [typeof(Bootstrapper)] = "the play-mode tool's sample starter, for developers",
        [typeof(PMExample)] = "a developer's bench for the progress module",
        [typeof(FakeKeyGenerator)] = "the save envelope is off, so no decoy keys are scattered",
        [typeof(AutoAlignCollider)] = "an authoring tool, with no behaviour while the game runs",
        [typeof(AutoWallColliders)] = "an authoring tool, with no behaviour while the game runs",
        [typeof(RandomizeRotationList)] = "an authoring tool, with no behaviour while the game runs",
        [typeof(BoxColliderVisualizer)] = "an authoring aid that draws only on the workbench's map picture",
        [typeof(ToiletZone)] = "nothing in the game raises the bathroom need",
        [typeof(AutoDestroyWithDelay)] = "it takes only itself off its object, which stays; no object of the game needs that",
        [typeof(HeroCameraPivot)] = "the hero's follow and orbit cameras keep behind it and out of solid things; a boom on the same camera would fight them",
        [typeof(LocalizedImageBinder)] = "no picture of the game carries words, so none differs by language",
    };

    /// <summary>
    /// A new concrete component fails this test until a scene or template holds it or the table
    /// gives a reason for its absence. Placing a type that is in the table fails it too, until the
    /// entry is removed.
    /// </summary>
    [Fact]
    public void Every_component_of_the_game_is_placed_by_a_scene_or_a_template_or_listed_with_its_reason()
    {
        // Takes the exact runtime type of each component. An object holding a derived component
        // does not count as placing its concrete base class, which needs a placement or an entry
        // of its own.
        var placed = ShippedContent.Components.Select(entry => entry.Component.GetType()).ToHashSet();

        // Abstract classes and open generic types never reach this check, as no object can hold
        // one as it stands. The engine's components stay out because only the two assemblies of
        // the game and its content are searched.
        var unplaced = GameComponentTypes().Where(type => !placed.Contains(type) && !NotPlaced.ContainsKey(type)).Select(type => type.FullName).ToList();
        // Starts from the table and not from the searched types, so every entry is checked against
        // what is placed, whichever assembly its type comes from.
        var listedButPlaced = NotPlaced.Keys.Where(placed.Contains).Select(type => type.FullName).ToList();

        // The assertions run in order and the first failure ends the test, so types missing from
        // the table are reported before stale entries, and those before blank reasons. Full names
        // are listed, which tells apart types that share a short name.
        Assert.True(unplaced.Count == 0, "Placed by no scene or template, and not listed: " + string.Join(", ", unplaced));
        Assert.True(listedButPlaced.Count == 0, "Listed as not placed, but placed: " + string.Join(", ", listedButPlaced));
        // The reason is the only record of why a type is left out, so an empty one or one made of
        // spaces is refused.
        Assert.All(NotPlaced, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), $"{entry.Key.Name} is listed without a reason."));
    }

    /// <summary>Every concrete component type of the game's rules and of its content.</summary>
    private static IEnumerable<Type> GameComponentTypes() =>
        new[] { typeof(MobilePerformanceManager).Assembly, typeof(TallowmereContent).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition && type.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null);
}
