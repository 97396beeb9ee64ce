using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Places;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>What looks solid stops the hero: every model it can walk into has a collider, unless it is one of the soft things named below.</summary>
public sealed class SolidPropRules
{
    /// <summary>The models a mouse walks through, each with its reason.</summary>
    public static readonly IReadOnlyDictionary<string, string> WalkedThrough = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["GrassTuft"] = "blades that bend aside",
        ["GrassTuftFar"] = "blades that bend aside",
        ["SeedGrass"] = "tall stalks of grass that part",
        ["VergeClump"] = "blades and thin flower stems that bend aside",
        ["Reeds"] = "stalks that part",
        ["DaisyWhite"] = "a thin stem under a flower head",
        ["DaisyYellow"] = "a thin stem under a flower head",
        ["DaisyViolet"] = "a thin stem under a flower head",
        ["DaisyWhiteFar"] = "a thin stem under a flower head",
        ["DaisyYellowFar"] = "a thin stem under a flower head",
        ["DaisyVioletFar"] = "a thin stem under a flower head",
        ["PathPebbles"] = "grit lower than a step, lying flat in the path",
        ["FallenLeaves"] = "leaves lying flat on the ground",
        ["Lake"] = "water, waded at its edge",
        ["NestToadstools"] = "toadstools a hand high at the nest wall's foot, on which a mouse following the wall stood tilted against it",
    };

    [Fact]
    public void Every_model_the_hero_can_walk_into_stops_it_unless_it_is_soft()
    {
        var standing = ReachableMeadow.Ground.Standing;
        var faults = ReachableMeadow.Drawn
            .Where(thing => !thing.StopsTheHero && !IsSoft(thing.Model) && standing.Any(place => WalksInto(place.Feet, thing)))
            .GroupBy(thing => thing.Model)
            .Select(group => $"{group.Key}: {group.Count()}, among them {group.First().Path}")
            .ToList();

        Assert.True(faults.Count == 0, "The hero walks through these models:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// The soft things that stand up from the ground are passed through by the camera too, as it follows the mouse in
    /// among them: each thins away close to the lens, so that a stalk or a petal never fills the view. Flat litter and
    /// water lie below the lens.
    /// </summary>
    [Fact]
    public void Every_soft_model_that_stands_up_into_the_cameras_way_thins_away_close_to_it()
    {
        var faults = ReachableMeadow.Drawn
            .Where(thing => WalkedThrough.ContainsKey(thing.Model) && thing.Bounds.Max.Y - thing.Bounds.Min.Y > StandsUp && !thing.FadesNearEye)
            .GroupBy(thing => thing.Model)
            .Select(group => $"{group.Key}: {group.Count()}, among them {group.First().Path}")
            .ToList();

        Assert.True(faults.Count == 0, "These soft things fill the lens when the camera passes through them:\n" + string.Join('\n', faults));
    }

    /// <summary>Taller than this, a soft thing rises into the follow camera's way.</summary>
    private const float StandsUp = 0.15f;

    /// <summary>Soft by its reason above, or one of the puddles, which are waded through.</summary>
    private static bool IsSoft(string model) =>
        WalkedThrough.ContainsKey(model) || Enumerable.Range(1, MeadowShape.Puddles.Length).Any(i => model == $"Puddle {i}");

    /// <summary>Whether a hero standing at <paramref name="feet"/> has its body inside the thing's box, above its step.</summary>
    private static bool WalksInto(Vector3 feet, DrawnThing thing)
    {
        var box = thing.Bounds;
        return feet.X >= box.Min.X - HeroTemplate.Radius && feet.X <= box.Max.X + HeroTemplate.Radius
            && feet.Z >= box.Min.Z - HeroTemplate.Radius && feet.Z <= box.Max.Z + HeroTemplate.Radius
            && box.Max.Y > feet.Y + 0.12f && box.Min.Y < feet.Y + HeroTemplate.Height;
    }
}
