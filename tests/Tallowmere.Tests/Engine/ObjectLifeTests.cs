using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Engine;

public sealed class ObjectLifeTests
{
    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_starts_before_its_first_frame()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S",
            () => new SceneObject("Sleeper") { Active = false, Components = { new Probe { Journal = journal, Label = "sleeper" } } },
            () => new SceneObject("Awake") { Components = { new Probe { Journal = journal, Label = "awake" } } }));
        using var game = TestGame.Start(content);
        Assert.Equal(["awake.Create", "awake.Start"], journal);

        var sleeper = game.Host.FindObjectOfType<Probe>(includeInactive: true)!.SceneObject;
        Assert.Equal("Sleeper", sleeper.Name);
        sleeper.SetActive(true);
        Assert.Equal("sleeper.Create", journal[^1]);

        journal.Clear();
        game.RunFrames(1);
        Assert.Equal(["sleeper.Start", "awake.Frame", "sleeper.Frame", "awake.AfterFrame", "sleeper.AfterFrame"], journal);
    }

    [Fact]
    public void Destruction_hides_at_once_and_takes_effect_at_the_end_of_the_frame()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Parent")
        {
            Tag = "Marked",
            Components = { new Probe { Journal = journal, Label = "parent" } },
            Children = { new SceneObject("Child") { Components = { new Probe { Journal = journal, Label = "child" } } } },
        }));
        using var game = TestGame.Start(content);
        var parent = game.Find("Parent");
        var child = game.Find("Child");

        parent.Destroy();

        Assert.True(parent.IsAlive());
        Assert.Null(game.Host.FindWithTag("Marked"));
        Assert.Null(game.Host.FindObjectOfType<Probe>());
        Assert.DoesNotContain("parent.Destroy", journal);

        game.RunFrames(1);

        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Equal(["parent.Destroy", "child.Destroy"], journal.Where(entry => entry.EndsWith(".Destroy", StringComparison.Ordinal)));
        Assert.DoesNotContain("parent.Frame", journal);
        Assert.Empty(game.Host.Scenes.ActiveScene!.Roots);
    }

    [Fact]
    public void Only_created_components_hear_of_their_destruction()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Never") { Active = false, Components = { new Probe { Journal = journal, Label = "never" } } }));
        using var game = TestGame.Start(content);

        game.Host.FindObjectOfType<Probe>(includeInactive: true)!.SceneObject.Destroy();
        game.RunFrames(1);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_component_added_to_a_living_object_is_created_during_the_addition()
    {
        var journal = new Journal();
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        var created = game.Host.CreateObject("Made");

        created.Components.Add(new Probe { Journal = journal, Label = "added" });

        Assert.Equal(["added.Create"], journal);
        Assert.Same(game.Host.Scenes.ActiveScene, created.Scene);
        game.RunFrames(1);
        Assert.Equal(["added.Create", "added.Start", "added.Frame", "added.AfterFrame"], journal);
    }

    [Fact]
    public void A_component_that_adds_another_while_its_object_is_first_switched_on_brings_both_to_life()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Late") { Active = false, Components = { new AddsProbe(journal) } }));
        using var game = TestGame.Start(content);

        game.Host.FindObjectOfType<AddsProbe>(includeInactive: true)!.SceneObject.SetActive(true);
        game.RunFrames(1);

        Assert.Equal(["added.Create", "added.Start", "added.Frame", "added.AfterFrame"], journal);
    }

    [Fact]
    public void IsAlive_is_false_for_null_and_for_the_destroyed()
    {
        SceneObject? nothing = null;
        Component? noComponent = null;
        var inert = new SceneObject();

        Assert.False(nothing.IsAlive());
        Assert.False(noComponent.IsAlive());
        Assert.True(inert.IsAlive());
        inert.Destroy();
        Assert.False(inert.IsAlive());
    }

    /// <summary>Adds a probe to its own object when it is created, as a graphic adds its layout.</summary>
    private sealed class AddsProbe(Journal journal) : Component
    {
        protected override void OnCreate() => SceneObject.Components.Add(new Probe { Journal = journal, Label = "added" });
    }
}
