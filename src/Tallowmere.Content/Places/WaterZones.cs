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

    /// <summary>The puddle's trigger reaches past its water by this share of its radius, over its muddy rim.</summary>
    private const float PuddleReach = 1.35f;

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

    private static SceneObject Puddle(int index)
    {
        var (centre, radius) = MeadowShape.Puddles[index];
        var zone = new WaterZone();
        var trigger = new SphereCollider { Radius = radius * PuddleReach, IsTrigger = true };
        return new SceneObject($"Puddle {index + 1} Water Zone")
        {
            Position = new Vector3(centre.X, MeadowShape.PuddleLevel(index), centre.Y),
            Components = { trigger, zone },
        };
    }
}
