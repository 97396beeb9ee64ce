using System.Numerics;
using Tallowmere.Content.Places;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// Water is waded, never walked under: wherever the hero can stand, in the lake's shallows or in a puddle, the water
/// comes no higher than its paws, so that a mouse drinking or crossing a puddle is seen standing in it, not sunk.
/// </summary>
public sealed class WadingDepthRules
{
    /// <summary>The depth a mouse may stand in, with a little for the water's ripples and the stride between places.</summary>
    private const float Deepest = LakeShore.WadingDepth + 0.03f;

    [Fact]
    public void Nowhere_the_hero_stands_is_the_water_deeper_than_its_paws()
    {
        var wet = 0;
        var sunk = new List<string>();
        foreach (var place in ReachableMeadow.Ground.Standing)
        {
            var at = new Vector2(place.Feet.X, place.Feet.Z);
            if (WaterLevelAt(at) is not { } level || level <= place.Feet.Y)
            {
                continue;
            }

            wet++;
            if (level - place.Feet.Y > Deepest)
            {
                sunk.Add($"{at}: {level - place.Feet.Y:0.00} m deep on {place.Surface}");
            }
        }

        // The walk must reach the water, or it proves nothing about it.
        Assert.True(wet > 10, $"only {wet} places stand in water");
        Assert.True(sunk.Count == 0, $"{sunk.Count} of {wet} places in the water are deeper than {Deepest} m:\n" + string.Join('\n', sunk.Take(15)));
    }

    private static float? WaterLevelAt(Vector2 at)
    {
        if (Vector2.Distance(at, MeadowShape.Lake) < LakeShore.WaterRadius)
        {
            return MeadowShape.WaterLevel;
        }

        for (var i = 0; i < MeadowShape.Puddles.Length; i++)
        {
            if (Vector2.Distance(at, MeadowShape.Puddles[i].Centre) < MeadowShape.Puddles[i].Radius * 1.02f)
            {
                return MeadowShape.PuddleLevel(i);
            }
        }

        return null;
    }
}
