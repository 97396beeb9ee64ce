/*
 * Compares the three meshes of each building with one another: the plain name gives the first
 * level, and "Ghost" or "Grand" added to it gives the others, so a new building needs all three in
 * the catalogue before it joins the list.
 */
using Tallowmere.Content.Models;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Models;

public sealed class BuildingModelTests
{
    public static TheoryData<string> Buildings => new() { "Well", "Granary", "Lookout" };

    [Theory]
    [MemberData(nameof(Buildings))]
    public void A_ghost_is_the_first_level_s_outline_pale_and_light_and_the_grand_level_outgrows_the_first(string building)
    {
        var ghost = ModelCatalog.Get(building + "Ghost");
        var first = ModelCatalog.Get(building);
        var grand = ModelCatalog.Get(building + "Grand");

        foreach (var axis in new Func<BoundingBox, float>[] { b => b.Size.X, b => b.Size.Y, b => b.Size.Z })
        {
            Assert.InRange(axis(ghost.Bounds), axis(first.Bounds) * 0.9f, axis(first.Bounds) * 1.1f);
        }

        // Multiplying the ghost's count avoids rounding a third in integers: against a first level
        // of 1000 triangles a ghost of 333 passes (999) and one of 334 fails (1002).
        Assert.True(ghost.TriangleCount * 3 <= first.TriangleCount, $"{building}'s ghost has {ghost.TriangleCount} triangles for the first level's {first.TriangleCount}.");
        Assert.All(ghost.Colors, c => Assert.True((c.R + c.G + c.B) / 3f > 0.6f, $"{building}'s ghost has a dark vertex, {c}."));
        Assert.True(grand.Bounds.Size.Y > first.Bounds.Size.Y * 1.1f, $"{building}'s grand level is no taller than its first.");
        Assert.True(grand.TriangleCount > first.TriangleCount, $"{building}'s grand level has no more to it than its first.");
    }
}
