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
        Assert.True(furthest > MeadowShape.BankFoot - 1f, $"The exploration got no further than {furthest:0.0} m from the stump.");
        Assert.Contains(ground.Standing, place => place.Surface.Contains("NestRoom", StringComparison.Ordinal));
    }
}
