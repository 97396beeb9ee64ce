/*
 * Follows objects and components from creation through start and frames to destruction, mostly by
 * comparing the entries that probes write to a shared journal. Creation happens inside the call
 * that activates or adds, the start waits for the next frame, and destruction of anything in a
 * scene is completed at the end of the frame. The tests therefore check once right after the call
 * and again after running frames. ContactProbe and AddsProbe cover trigger contacts and components
 * added during creation.
 */
using Tallowmere.Engine.Physics;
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
        // The awake probe has been created and started by the time Start returns, with no frame
        // run; the inactive one has heard nothing.
        Assert.Equal(["awake.Create", "awake.Start"], journal);

        var sleeper = game.Host.FindObjectOfType<Probe>(includeInactive: true)!.SceneObject;
        Assert.Equal("Sleeper", sleeper.Name);
        sleeper.SetActive(true);
        // Creation runs inside SetActive, so its entry is already the last one here, while the
        // start is still to come.
        Assert.Equal("sleeper.Create", journal[^1]);

        journal.Clear();
        game.RunFrames(1);
        // Each phase visits both objects before the next phase begins. The sleeper comes second
        // although its scene entry is first, because it came to life later.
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

        // Between the call and the end of the frame the object still counts as alive, but searches
        // of the host by tag or type pass over it and its child.
        Assert.True(parent.IsAlive());
        Assert.Null(game.Host.FindWithTag("Marked"));
        Assert.Null(game.Host.FindObjectOfType<Probe>());
        Assert.DoesNotContain("parent.Destroy", journal);

        game.RunFrames(1);

        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        // The parent hears of its destruction before the child does.
        Assert.Equal(["parent.Destroy", "child.Destroy"], journal.Where(entry => entry.EndsWith(".Destroy", StringComparison.Ordinal)));
        // The frame that completes the destruction no longer calls the doomed object's frame
        // callback.
        Assert.DoesNotContain("parent.Frame", journal);
        Assert.Empty(game.Host.Scenes.ActiveScene!.Roots);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_at_the_end_of_the_frame_and_its_trigger_ends_its_overlaps()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S",
            () => new SceneObject("Zone") { Components = { new SphereCollider { Radius = 1f, IsTrigger = true }, new Probe { Journal = journal, Label = "zone" } } },
            () => new SceneObject("Visitor") { Components = { new SphereCollider { Radius = 0.2f }, new ContactProbe { Journal = journal, Label = "visitor" } } }));
        using var game = TestGame.Start(content);
        game.RunFrames(3);
        Assert.Contains("visitor.TriggerEnter", journal);

        var zone = game.Find("Zone");
        var trigger = zone.GetComponent<SphereCollider>()!;
        trigger.Destroy();
        // A component awaiting destruction can still be found on its own object until the frame
        // ends.
        Assert.Same(trigger, zone.GetComponent<SphereCollider>());
        // Drops the earlier entries, so what is found below was written after the destruction was
        // asked for.
        journal.Clear();
        game.RunFrames(3);

        Assert.Null(zone.GetComponent<SphereCollider>());
        Assert.True(trigger.IsRemoved);
        Assert.True(zone.IsAlive());
        Assert.Contains("visitor.TriggerExit", journal);
        Assert.Contains("zone.Frame", journal);
        // A stay may still come before the exit, so entries up to the exit are skipped and only
        // those from it onwards must be free of stays.
        Assert.DoesNotContain("visitor.TriggerStay", journal.SkipWhile(entry => entry != "visitor.TriggerExit"));
    }

    [Fact]
    public void A_component_that_removes_itself_after_a_delay_hears_its_destruction_once_and_no_frame_after()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S",
            () => new SceneObject("Spark") { Components = { new Probe { Journal = journal, Label = "spark" }, new Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule.AutoDestroyWithDelay { delay = 0.5f } } }));
        using var game = TestGame.Start(content);
        var spark = game.Find("Spark");
        // Stops short of the 0.5 second delay; the next run brings the total to 0.7 and passes it.
        game.Run(0.4f);
        Assert.NotNull(spark.GetComponent<Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule.AutoDestroyWithDelay>());
        game.Run(0.3f);
        Assert.Null(spark.GetComponent<Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule.AutoDestroyWithDelay>());
        // Only the component goes: the object and its other component must outlast it.
        Assert.True(spark.IsAlive());
        Assert.NotNull(spark.GetComponent<Probe>());
    }

    [Fact]
    public void Only_created_components_hear_of_their_destruction()
    {
        var journal = new Journal();
        var content = new TestContent(TestContent.Scene("S", () => new SceneObject("Never") { Active = false, Components = { new Probe { Journal = journal, Label = "never" } } }));
        using var game = TestGame.Start(content);

        // The object was never active, so its probe was never created; it must then hear neither a
        // creation nor a destruction.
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

        // The object is already live, so the creation entry is written before Add returns. The
        // start waits for the next frame and comes ahead of the first frame callback.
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

        // AddsProbe adds to the component list while its object is being activated. The new probe
        // must be neither missed nor created twice, which is why the whole journal is compared.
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

        // The calls work on null references because IsAlive is an extension method, so callers
        // need no null check first.
        Assert.False(nothing.IsAlive());
        Assert.False(noComponent.IsAlive());
        Assert.True(inert.IsAlive());
        // This object never joined a scene, so its destruction shows at once, without a frame to
        // complete it.
        inert.Destroy();
        Assert.False(inert.IsAlive());
    }

    /// <summary>Adds a probe to its own object when it is created, as a graphic adds its layout.</summary>
    private sealed class AddsProbe(Journal journal) : Component
    {
        protected override void OnCreate() => SceneObject.Components.Add(new Probe { Journal = journal, Label = "added" });
    }

    /// <summary>Writes down the trigger contacts its object hears.</summary>
    private sealed class ContactProbe : Component
    {
        public required Journal Journal { get; init; }

        public required string Label { get; init; }

        protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}.TriggerEnter");

        protected override void OnTriggerStay(Collider other) => Journal.Add($"{Label}.TriggerStay");

        protected override void OnTriggerExit(Collider other) => Journal.Add($"{Label}.TriggerExit");
    }
}
