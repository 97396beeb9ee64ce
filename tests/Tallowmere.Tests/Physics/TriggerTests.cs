/*
 * Pins down when trigger and contact callbacks come, to whom and in what order. Probes on the
 * objects write to one journal per test, which is then compared with the expected lines. Zone
 * makes the usual listening sphere, and the rig's mouse is the usual visitor. Many tests run some
 * frames first and clear the journal, so that only the effects of the next change are left to
 * check. Several compare the whole list, so an extra callback fails them as surely as a missing
 * one.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void Walking_through_a_zone_gives_one_enter_stays_then_one_exit_on_both_sides()
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The sphere's underside is at 0.15 and the mouse is 0.3 tall, so its upper part passes
        // through the zone while it walks on the ground.
        Zone(rig, "Zone", new Vector3(0, 0.65f, 2), journal);
        var mouse = rig.Mouse(Vector3.Zero, new ContactProbe { Journal = journal, Label = "mouse" });

        rig.Walk(mouse, new Vector3(0, 0, 3.5f), 1.5f);
        // Walking on the ground also writes contact lines, which would get in between the trigger
        // entries.
        var triggers = journal.Where(entry => !entry.Contains(".Contact:", StringComparison.Ordinal)).ToList();

        Assert.Equal(["zone.Enter:Mouse", "mouse.Enter:Zone"], triggers.Take(2));
        Assert.Equal(["zone.Exit:Mouse", "mouse.Exit:Zone"], triggers.TakeLast(2));
        var stays = triggers.Skip(2).SkipLast(2).ToList();
        // Both sides write a stay per step, hence the factor of two. The mouse is inside for about
        // 0.8 m at 0.07 m a frame, so some eleven steps a side.
        Assert.InRange(stays.Count, 2 * 10, 2 * 25);
        Assert.All(stays, entry => Assert.Contains(".Stay:", entry, StringComparison.Ordinal));
    }

    [Fact]
    public void A_teleport_from_one_zone_into_another_delivers_the_exit_before_the_enter_in_one_step()
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        Zone(rig, "A", new Vector3(0, 0, 0), journal);
        Zone(rig, "B", new Vector3(10, 0, 0), journal);
        var mouse = rig.Mouse(new Vector3(0, -0.1f, 0), new ContactProbe { Journal = journal, Label = "mouse" });
        rig.Game.RunFrames(3);
        // Drops the enter and the stays of zone A, leaving only what the teleport causes.
        journal.Clear();

        mouse.Transform.Position = new Vector3(10, -0.1f, 0);
        rig.Game.RunFrames(1);

        // One frame must bring both changes, the exit first, and within each pair the zone is told
        // before the mouse.
        Assert.Equal(["a.Exit:Mouse", "mouse.Exit:A", "b.Enter:Mouse", "mouse.Enter:B"], journal);
    }

    [Fact]
    public void Stays_come_every_step_while_nothing_moves_and_nothing_comes_at_a_time_scale_of_zero()
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        Zone(rig, "Zone", Vector3.Zero, journal);
        // No probe on the mouse here, so the journal holds the zone's side alone.
        var mouse = rig.Mouse(new Vector3(0, -0.1f, 0));
        rig.Game.RunFrames(1);
        Assert.Equal(["zone.Enter:Mouse"], journal);

        rig.Game.Run(1f);
        // One second is fifty frames, each with a step, though neither side moves.
        Assert.Equal(50, journal.Count(entry => entry == "zone.Stay:Mouse"));

        journal.Clear();
        rig.Game.Host.Time.Scale = 0f;
        rig.Game.RunFrames(20);
        // Leaves the zone while time stands still. The exit is held back, not lost: it comes in
        // the first step after the scale returns to 1.
        mouse.Transform.Position = new Vector3(5, 0, 0);
        rig.Game.RunFrames(20);
        Assert.Empty(journal);

        rig.Game.Host.Time.Scale = 1f;
        rig.Game.RunFrames(1);
        Assert.Equal(["zone.Exit:Mouse"], journal);
    }

    [Theory]
    [InlineData("disable the zone's collider")]
    [InlineData("disable the mouse")]
    [InlineData("switch the mouse off")]
    [InlineData("destroy the mouse")]
    [InlineData("destroy the zone")]
    [InlineData("move the zone away")]
    [InlineData("shift the zone's sphere off")]
    public void Disabling_switching_off_or_destroying_either_side_ends_the_overlap(string action)
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        var zone = Zone(rig, "Zone", Vector3.Zero, journal);
        var mouse = rig.Mouse(new Vector3(0, -0.1f, 0), new ContactProbe { Journal = journal, Label = "mouse" });
        rig.Game.RunFrames(2);
        // The overlap has begun by now; what follows should be exits only.
        journal.Clear();

        switch (action)
        {
            case "disable the zone's collider":
                zone.Enabled = false;
                break;
            case "disable the mouse":
                // Only the controller is disabled. The probe on the same object keeps running, so
                // the mouse still hears its exit.
                mouse.Enabled = false;
                break;
            case "switch the mouse off":
                mouse.SceneObject.SetActive(false);
                break;
            case "destroy the mouse":
                mouse.SceneObject.Destroy();
                break;
            case "move the zone away":
                zone.Transform.Position = new Vector3(5, 0, 0);
                break;
            case "shift the zone's sphere off":
                // The object stays where it is and just the collider's own centre moves, which
                // must end the overlap as well.
                zone.Center = new Vector3(0, 3, 0);
                break;
            // Serves "destroy the zone"; a new action without its own case would end up here too.
            default:
                zone.SceneObject.Destroy();
                break;
        }

        // Five frames rather than one, so that an exit repeated in later steps would show up.
        rig.Game.RunFrames(5);

        // A destroyed zone takes its probe with it and cannot report.
        var zoneLives = !action.StartsWith("destroy the zone", StringComparison.Ordinal);
        // The mouse hears the exit unless its whole object is switched off or destroyed, as its
        // probe then goes too. A new action that leaves the probe running must be added here.
        var mouseHears = action is "disable the zone's collider" or "disable the mouse" or "destroy the zone" or "move the zone away" or "shift the zone's sphere off";
        string[] expected = [.. zoneLives ? ["zone.Exit:Mouse"] : Array.Empty<string>(), .. mouseHears ? ["mouse.Exit:Zone"] : Array.Empty<string>()];
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Overlapping_triggers_pair_once_and_a_trigger_hears_a_solid_that_never_moves()
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        Zone(rig, "A", Vector3.Zero, journal);
        Zone(rig, "B", new Vector3(0.5f, 0, 0), journal);
        // Spans x from -0.8 to -0.4: it overlaps A, which reaches -0.5, but not B, which begins at
        // 0.
        rig.Box("Rock", new Vector3(-0.6f, 0, 0), new Vector3(0.4f, 0.4f, 0.4f));

        rig.Game.RunFrames(1);

        // Sorted before comparing, so this test sets no order among the three. A second report of
        // the same pair would make the list too long.
        Assert.Equal(["a.Enter:B", "a.Enter:Rock", "b.Enter:A"], journal.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_that_hears_nothing_is_still_heard_by_a_walker_and_by_a_trigger_made_before_or_after_it(bool silentFirst)
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        if (silentFirst)
        {
            // No probe, so this trigger has nobody to tell. The two branches differ only in which
            // zone is made first.
            rig.Place("Silent", new Vector3(0, 0.65f, 2), new SphereCollider { Radius = 0.5f, IsTrigger = true });
            Zone(rig, "Listening", new Vector3(0.6f, 0.65f, 2), journal);
        }
        else
        {
            Zone(rig, "Listening", new Vector3(0.6f, 0.65f, 2), journal);
            rig.Place("Silent", new Vector3(0, 0.65f, 2), new SphereCollider { Radius = 0.5f, IsTrigger = true });
        }

        var mouse = rig.Mouse(new Vector3(-0.2f, 0, 0), new ContactProbe { Journal = journal, Label = "mouse" });
        rig.Game.RunFrames(1);
        // The zones are 0.6 apart with radii of 0.5, so they overlap from the start, while the
        // mouse is still 2 m away.
        Assert.Equal(["listening.Enter:Silent"], journal.Where(entry => entry.Contains(".Enter:", StringComparison.Ordinal)));

        // Drifting left, the mouse passes z 2 at about x -0.3: within the silent zone, but too far
        // from the listening one at 0.6.
        rig.Walk(mouse, new Vector3(-0.2f, 0, 3.5f), 1.5f);
        var mouseHeard = journal.Where(entry => entry.StartsWith("mouse.", StringComparison.Ordinal) && entry.EndsWith(":Silent", StringComparison.Ordinal) && !entry.Contains(".Stay:", StringComparison.Ordinal)).ToList();
        Assert.Equal(["mouse.Enter:Silent", "mouse.Exit:Silent"], mouseHeard);
    }

    [Fact]
    public void Resting_on_a_solid_collider_gives_contact_stays_to_both_sides_until_the_character_leaves()
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        var ground = rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        ground.SceneObject.Components.Add(new ContactProbe { Journal = journal, Label = "ground" });
        var mouse = rig.Mouse(new Vector3(0, 0.3f, 0), new ContactProbe { Journal = journal, Label = "mouse" });
        // Half a second is enough to fall 0.3 m and come to rest.
        rig.Walk(mouse, Vector3.Zero, 0.5f);
        journal.Clear();

        // No moves are made in these frames, yet the contact is reported to both sides in each of
        // them.
        rig.Game.RunFrames(10);
        Assert.Equal(10, journal.Count(entry => entry == "mouse.Contact:Ground"));
        Assert.Equal(10, journal.Count(entry => entry == "ground.Contact:Mouse"));

        journal.Clear();
        // Lifted clear of the ground. It does not come down again, since the fall is applied by
        // Walk, which is not called.
        mouse.Transform.Position = new Vector3(0, 3, 0);
        rig.Game.RunFrames(5);
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.0f, false)]
    public void A_turned_box_zone_hears_a_mesh_and_the_ground_only_where_their_shapes_overlap(float offset, bool touches)
    {
        using var rig = new PhysicsRig();
        var journal = new Journal();
        var terrain = new TerrainCollider();
        terrain.SetHeights(Enumerable.Repeat(-0.45f, 25).ToArray(), 5, 5, 1f);
        // The ground shifts with the zone, so the zone is over its middle in both cases and only
        // the cube's distance changes.
        rig.Place("Ground", new Vector3(-2 + offset, 0, -2 + offset), terrain);
        rig.Place("Cube", Vector3.Zero, new MeshCollider { Mesh = PhysicsRig.Cube() });
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var zone = new BoxCollider { IsTrigger = true };
        // Turned by 45 degrees, the zone shows a flat side to the cube's corner. For a zone one
        // metre wide and offset 0.8, that side is 1.13 - 0.5 = 0.63 from the middle, inside the
        // corner at 0.71. At 1.0 it is 0.91 away and misses, although the axis-aligned bounds
        // still overlap.
        rig.Place("Zone", new Vector3(offset, 0, offset), turn, Vector3.One, zone, new ContactProbe { Journal = journal, Label = "zone" });

        rig.Game.RunFrames(1);

        string[] expected = touches ? ["zone.Enter:Cube", "zone.Enter:Ground"] : ["zone.Enter:Ground"];
        Assert.Equal(expected, journal.Order(StringComparer.Ordinal));
        // From -0.45 to -0.55, which takes the surface below the zone's underside.
        terrain.SceneObject.Position += new Vector3(0, -0.1f, 0);
        rig.Game.RunFrames(1);
        Assert.Contains("zone.Exit:Ground", journal);
    }

    [Fact]
    public void A_zone_that_does_not_hear_among_many_that_do_reaches_just_those_it_overlaps_in_their_order()
    {
        // More listeners than are tried one by one: a long one first, reaching in from far to the left, then forty in a row
        // made from right to left, so that the order they were made in is not their order along x.
        using var rig = new PhysicsRig();
        var journal = new Journal();
        // Its centre is far left at -12, but 36 m of length carry it to x 6, into the quiet zone
        // that begins at 5. A search by centre or by left edge alone would miss it.
        rig.Place("Long", new Vector3(-12f, 0f, 0f), new BoxCollider { Size = new Vector3(36f, 0.4f, 0.4f) }, new ContactProbe { Journal = journal, Label = "long" });
        for (var i = 39; i >= 0; i--)
        {
            rig.Place($"L{i:00}", new Vector3(i, 0f, 0f), new BoxCollider { Size = new Vector3(0.4f) }, new ContactProbe { Journal = journal, Label = $"l{i:00}" });
        }

        // Covers x from 5 to 14. With 0.2 to each side, the boxes at 5 to 14 touch it; those at 4
        // and 15 do not.
        rig.Place("Quiet", new Vector3(9.5f, 0f, 0f), new BoxCollider { Size = new Vector3(9f, 1f, 1f), IsTrigger = true });
        rig.Game.RunFrames(1);

        // The order is that of creation: the long box, then 14 down to 5, because the loop ran
        // from right to left.
        Assert.Equal(["long.Enter:Quiet", .. Enumerable.Range(5, 10).Reverse().Select(i => $"l{i:00}.Enter:Quiet")], journal);
    }

    /// <summary>
    /// The label is the name in lower case, so in a journal line the listener reads "zone" and the
    /// collider it met reads "Zone".
    /// </summary>
    private static SphereCollider Zone(PhysicsRig rig, string name, Vector3 centre, Journal journal)
    {
        var zone = new SphereCollider { Radius = 0.5f, IsTrigger = true };
        rig.Place(name, centre, zone, new ContactProbe { Journal = journal, Label = name.ToLowerInvariant() });
        return zone;
    }
}
