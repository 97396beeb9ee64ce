using System.Numerics;
using Tallowmere.Content.Places;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>The world is closed: nowhere that the hero can walk, jump, climb or fall to lies over the fall catcher.</summary>
public sealed class ClosedWorldRules
{
    [Fact]
    public void No_place_the_hero_can_reach_stands_over_the_fall_catcher()
    {
        var ground = ReachableMeadow.Ground;

        var examples = ground.WaysOut.Take(5).Select(move => $"from {move.From} down to {move.To}");
        Assert.True(ground.WaysOut.Count == 0, $"{ground.WaysOut.Count} moves end on the fall catcher, among them:\n" + string.Join('\n', examples));

        // The exploration itself must reach the edge, or it proves nothing about it.
        var furthest = ground.Standing.Where(place => place.Feet.X < MeadowShape.Radius * 2f).Max(place => new Vector2(place.Feet.X, place.Feet.Z).Length());
        Assert.True(furthest > MeadowEdge.Radius - 1f, $"The exploration got no further than {furthest:0.0} m from the stump.");
        Assert.Contains(ground.Standing, place => place.Surface.Contains("NestRoom", StringComparison.Ordinal));
    }

    /// <summary>The steepest rim a mouse may be held on: steeper, it stands tilted up against the grass, the view all green.</summary>
    private const float SteepestHeldOn = 38f;

    [Fact]
    public void The_rim_holds_the_hero_back_where_it_still_rises_gently()
    {
        var rim = ReachableMeadow.Ground.Standing
            .Where(place => place.Surface == "Ground" && new Vector2(place.Feet.X, place.Feet.Z).Length() > MeadowShape.RimStart)
            .Select(place => (place.Feet, Slope: SlopeAt(place.Feet.X, place.Feet.Z)))
            .ToList();

        Assert.NotEmpty(rim);
        var steep = rim.Where(place => place.Slope > SteepestHeldOn).OrderByDescending(place => place.Slope).ToList();
        Assert.True(steep.Count == 0, $"{steep.Count} places up the rim slope more than {SteepestHeldOn} degrees, the steepest {steep.FirstOrDefault().Slope:0} at {steep.FirstOrDefault().Feet}.");
    }

    private static float SlopeAt(float x, float z)
    {
        const float Step = 0.1f;
        var across = (MeadowTerrain.HeightAt(x + Step, z) - MeadowTerrain.HeightAt(x - Step, z)) / (2f * Step);
        var along = (MeadowTerrain.HeightAt(x, z + Step) - MeadowTerrain.HeightAt(x, z - Step)) / (2f * Step);
        return MathF.Atan(MathF.Sqrt((across * across) + (along * along))) * 180f / MathF.PI;
    }
}
