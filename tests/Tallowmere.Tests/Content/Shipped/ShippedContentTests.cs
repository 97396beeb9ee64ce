namespace Tallowmere.Tests.Content.Shipped;

/// <summary>The walk that the rules over all content stand on: it must reach every scene and the templates behind them.</summary>
public sealed class ShippedContentTests
{
    [Fact]
    public void Every_scene_and_the_templates_they_hold_are_walked()
    {
        var names = ShippedContent.Trees.Select(tree => tree.Name).ToList();

        foreach (var scene in new[] { "Boot", "MainMenu", "Education", "Gameplay" })
        {
            Assert.Contains(ShippedContent.Trees, tree => tree.IsScene && tree.Name == scene);
        }

        foreach (var template in new[] { "ProjectContext", "Hero", "Hud", "Curtain", "Seed", "WellGhost", "SkinCell", "LandingDust" })
        {
            Assert.Contains(template, names);
        }

        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
