using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

namespace Tallowmere.Content.Places;

/// <summary>Where the mouse can drink: all along the lake's shore, and in every puddle.</summary>
public static class WaterZones
{
    /// <summary>How far up the bank from the water a mouse may still reach down to drink.</summary>
    private const float Reach = 0.8f;

    /// <summary>How far past a puddle's nearest edge its sphere reaches: less than up a lake's bank, since the mouse's own girth adds to it.</summary>
    private const float PuddleReach = 0.6f;

    /// <summary>How finely a puddle's wet ground is sampled, a little under a mouse's paw-spread.</summary>
    private const float WetStep = 0.1f;

    /// <summary>How many ways out from its middle a puddle's nearest edge is looked for.</summary>
    private const int EdgeBearings = 72;

    /// <summary>Each puddle's water, sampled once: every start of play builds the zones again.</summary>
    private static readonly Lazy<(Vector2 Centre, float NearestEdge)[]> PuddleWaters =
        new(() => [.. Enumerable.Range(0, MeadowShape.Puddles.Length).Select(SampleWater)], LazyThreadSafetyMode.ExecutionAndPublication);

    public static IEnumerable<SceneObject> Build()
    {
        yield return Lake();
        for (var i = 0; i < MeadowShape.Puddles.Length; i++)
        {
            yield return Puddle(i);
        }
    }

    /// <summary>
    /// One ring round the lake's middle, from a little inside the nearest wading edge to a reach beyond the
    /// farthest dry shore: wherever the mouse stands at the water, it is in the ring.
    /// </summary>
    private static SceneObject Lake()
    {
        var (_, farthest) = LakeShore.DryShore;
        var nearestWade = Enumerable.Range(0, 360).Min(degree => LakeShore.WadingRadius(degree * MathF.PI / 180f));
        var outer = farthest + Reach;
        var zone = new DistanceWaterZone { IsAutoSetSize = false, WaterRadius = outer, DrinkDistance = outer - (nearestWade - 0.3f) };
        return new SceneObject("Lake Water Zone")
        {
            Position = new Vector3(MeadowShape.Lake.X, MeadowShape.WaterLevel, MeadowShape.Lake.Y),
            Components = { zone },
        };
    }

    /// <summary>
    /// A sphere round the middle of the puddle's water, reaching past its nearest edge as far as a mouse reaches down the
    /// bank. The water lies to the downhill side of its dip and is seldom round, so that a sphere round the dip's middle
    /// offered a drink a body's length up the dry side and turned the drinking mouse to the grass; where the water reaches
    /// farther, the mouse wades in to it.
    /// </summary>
    private static SceneObject Puddle(int index)
    {
        var (centre, nearestEdge) = PuddleWater(index);
        var zone = new WaterZone();
        var trigger = new SphereCollider { Radius = nearestEdge + PuddleReach, IsTrigger = true };
        return new SceneObject($"Puddle {index + 1} Water Zone")
        {
            Position = new Vector3(centre.X, MeadowShape.PuddleLevel(index), centre.Y),
            Components = { trigger, zone },
        };
    }

    /// <summary>The middle of a puddle's wet ground, and how far its nearest edge lies from there.</summary>
    internal static (Vector2 Centre, float NearestEdge) PuddleWater(int index) => PuddleWaters.Value[index];

    private static (Vector2 Centre, float NearestEdge) SampleWater(int index)
    {
        var (dip, radius) = MeadowShape.Puddles[index];
        var wet = new List<Vector2>();
        for (var x = -1.5f * radius; x <= 1.5f * radius; x += WetStep)
        {
            for (var z = -1.5f * radius; z <= 1.5f * radius; z += WetStep)
            {
                var at = dip + new Vector2(x, z);
                if (MeadowShape.IsUnderWater(at.X, at.Y))
                {
                    wet.Add(at);
                }
            }
        }

        var centre = wet.Aggregate(Vector2.Zero, (sum, at) => sum + at) / wet.Count;
        return (centre, Enumerable.Range(0, EdgeBearings).Min(bearing => EdgeFrom(centre, bearing * MathF.Tau / EdgeBearings)));
    }

    /// <summary>How far the water runs from <paramref name="centre"/> along <paramref name="bearing"/> before the first dry ground.</summary>
    private static float EdgeFrom(Vector2 centre, float bearing)
    {
        var way = new Vector2(MathF.Sin(bearing), MathF.Cos(bearing));
        var reach = 0f;
        while (MeadowShape.IsUnderWater(centre.X + (way.X * reach), centre.Y + (way.Y * reach)))
        {
            reach += WetStep * 0.5f;
        }

        return reach;
    }
}
