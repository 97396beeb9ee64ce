using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>Whatever the hero stands on holds what it lays down there, on a layer that items rest on, where the hero picks it up again.</summary>
public sealed class StandableSurfaceRules
{
    /// <summary>
    /// How far below the hero's feet an item laid there may come to rest: on a slope the capsule's round foot touches the
    /// ground off its middle, up to its radius times (1 / cos 52° − 1) above the ground under its middle, besides its skin.
    /// </summary>
    private const float AtTheFeet = 0.1f;

    [Fact]
    public void Every_surface_the_hero_stands_on_holds_an_item_laid_there()
    {
        var ground = ReachableMeadow.Ground;

        var faults = ground.Standing
            .Where(place => (ItemBase.RestingMask & (1 << place.SurfaceLayer)) == 0 || place.ItemRestsAt is not { } rest || MathF.Abs(rest - place.Feet.Y) > AtTheFeet)
            .GroupBy(place => place.Surface)
            .Select(group => $"{group.Key} on layer {LayerNames.NameOf(group.First().SurfaceLayer)}: an item laid at {group.First().Feet} comes to rest at {group.First().ItemRestsAt?.ToString("0.00") ?? "nothing"} ({group.Count()} places)")
            .ToList();

        Assert.True(faults.Count == 0, "The hero stands where an item laid down does not stay:\n" + string.Join('\n', faults));
        // The exploration itself must get up onto the raised places, or it proves nothing about them.
        var stoodOn = ground.Standing.Select(place => place.Surface).ToHashSet();
        Assert.All(new[] { "Ground", "Boulder", "SteppingStone", "FallenLog", "OakWhole", "NestRoom", "Well/Models/WellGrand" }, surface => Assert.Contains(surface, stoodOn));
    }
}
