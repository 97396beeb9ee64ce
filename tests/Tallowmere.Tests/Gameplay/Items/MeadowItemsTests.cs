using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Content.Models.Scenery;
using Tallowmere.Content.Places;

namespace Tallowmere.Tests.Gameplay.Items;

public sealed class MeadowItemsTests
{
    /// <summary>How far a mouse runs in the fifteen seconds that hunger and thirst allow between meals and drinks.</summary>
    private const float ShortRun = 50f;

    [Fact]
    public void About_eighty_spawners_of_every_kind_stand_on_dry_ground_and_every_food_is_a_short_run_from_water()
    {
        var places = MeadowItems.Places;

        Assert.InRange(places.Count, 70, 90);
        Assert.Equal(ItemCatalog.Kinds.Select(kind => kind.Id).Order(), places.Select(place => place.Kind).Distinct().Order());
        Assert.Single(places, place => place.Kind == "Apple");
        Assert.All(places, place =>
        {
            Assert.False(MeadowShape.IsUnderWater(place.Place.X, place.Place.Z), $"{place.Kind} at {place.Place} is under water.");
            Assert.True(new Vector2(place.Place.X, place.Place.Z).Length() < MeadowShape.RimStart - 3f, $"{place.Kind} at {place.Place} is up the rim.");
        });
        Assert.All(places.Where(place => ItemCatalog.Kind(place.Kind).IsFood), place =>
            Assert.True(ToWater(place.Place) < ShortRun, $"{place.Kind} at {place.Place} is {ToWater(place.Place):0} m from water."));
    }

    [Fact]
    public void The_apple_grows_in_the_crotch_of_the_oak_as_the_meadow_stands_it()
    {
        var oak = MeadowPlaces.Build().Single(thing => thing.Name == "OakWhole");
        var shelf = oak.Position + Vector3.Transform(Oak.ShelfCentre, oak.Rotation);

        Assert.True(Vector3.Distance(MeadowItems.AppleBranch, shelf) < 0.05f, $"The apple grows at {MeadowItems.AppleBranch}, the crotch is at {shelf}.");
    }

    /// <summary>
    /// Near a building plot the plot's name takes the label from any item, so an item there cannot be told by its name:
    /// every item lies further from each plot's trigger than the pick-up reach and the building search together.
    /// </summary>
    [Fact]
    public void No_item_lies_where_a_building_plots_name_would_cover_its_own()
    {
        const float PickUpReach = 1f;
        const float BuildingReach = 0.5f;
        var faults = MeadowItems.Places
            .SelectMany(place => MeadowPlaces.BuildingPlots.Select(plot => (place, gap: OutsideSquare(new Vector2(place.Place.X, place.Place.Z), plot, BuildingSites.TriggerHalf))))
            .Where(pair => pair.gap < PickUpReach + BuildingReach)
            .Select(pair => $"{pair.place.Kind} at {pair.place.Place} is {pair.gap:0.00} m from a plot's trigger")
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>How far <paramref name="at"/> lies outside a square of half side <paramref name="half"/> round <paramref name="centre"/>, turned to face the stump as every plot is.</summary>
    private static float OutsideSquare(Vector2 at, Vector2 centre, float half)
    {
        var facing = Vector2.Normalize(-centre);
        var side = new Vector2(facing.Y, -facing.X);
        var offset = at - centre;
        var local = new Vector2(MathF.Abs(Vector2.Dot(offset, side)), MathF.Abs(Vector2.Dot(offset, facing)));
        return Vector2.Max(local - new Vector2(half), Vector2.Zero).Length();
    }

    private static float ToWater(Vector3 at)
    {
        var flat = new Vector2(at.X, at.Z);
        var lake = Vector2.Distance(flat, MeadowShape.Lake) - MeadowShape.LakeRadius;
        return MeadowShape.Puddles.Select(puddle => Vector2.Distance(flat, puddle.Centre) - puddle.Radius).Append(lake).Min();
    }
}
