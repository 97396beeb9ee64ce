using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Content.Shipped;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>
/// What the follow camera shows in the nest, wherever the mouse stands in it and whichever way it faces: the mouse
/// itself, with nothing of the room between, seen across the room rather than from overhead, so that a player sees
/// where it stands among the piles, the bed and the door.
/// </summary>
public sealed class ShippedNestViewTests
{
    /// <summary>Degrees below the level that the camera may look down on the mouse: steeper shows the floor round its back and none of the room.</summary>
    private const float SteepestLook = 50f;

    /// <summary>The mouse's back, a hand above its feet, which the camera must see.</summary>
    private const float BackHeight = 0.13f;

    /// <summary>The share of the picture at each edge where the mouse must not be: the HUD and the key list stand there.</summary>
    private const float FrameMargin = 0.15f;

    /// <summary>The tops of the mouse's ears.</summary>
    private const float EarsHeight = 0.22f;

    [Fact]
    public void Wherever_the_mouse_stands_in_the_nest_the_follow_camera_sees_it_across_the_room()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var places = FloorPlaces(game);
        var component = game.Hero().GetComponent<HeroComponent>()!;
        var problems = new List<string>();
        foreach (var feet in places)
        {
            for (var heading = 0f; heading < 360f; heading += 45f)
            {
                var lens = Settle(game, component, feet, heading);
                if (component.Transform.Position.X < NestPlace.Origin.X * 0.5f)
                {
                    // The doorway took the mouse out.
                    continue;
                }

                if (Fault(game, lens, feet, headShowsOverRims: false) is { } fault)
                {
                    problems.Add($"the mouse at {feet - NestPlace.Origin} facing {heading}: {fault}");
                }
            }
        }

        Assert.True(places.Count > 50, $"only {places.Count} places in the nest were reached");
        Assert.True(problems.Count == 0, $"{problems.Count} of {places.Count * 8} views:\n" + string.Join('\n', problems.Take(25)));
    }

    [Fact]
    public void Wherever_the_mouse_stands_in_the_nest_the_view_turned_round_it_on_any_rig_sees_it_across_the_room()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var places = FloorPlaces(game);
        var component = game.Hero().GetComponent<HeroComponent>()!;
        var orbit = (OrbitBody)component.freeLock!.Body!;
        var problems = new List<string>();
        var views = 0;
        foreach (var feet in places)
        {
            Settle(game, component, feet, 0f);
            if (component.Transform.Position.X < NestPlace.Origin.X * 0.5f)
            {
                continue;
            }

            foreach (var rig in new[] { 0f, 0.5f, 1f })
            {
                for (var turn = 0f; turn < 360f; turn += 90f)
                {
                    if (Orbit(game, component, orbit, turn, rig) is not { } lens)
                    {
                        // The ground stood between, and the view went back behind the mouse, which the test above looks at.
                        continue;
                    }

                    views++;
                    var standing = component.Transform.Position;

                    // Seen from the low rig, a rim in front may hide the body while the head shows over it.
                    if (Fault(game, lens, standing, headShowsOverRims: true) is { } fault)
                    {
                        problems.Add($"the mouse at {standing - NestPlace.Origin}, the view turned to {turn} on rig {rig}: {fault}");
                    }
                }
            }
        }

        Assert.True(views > 1000, $"only {views} views in the nest were reached");
        Assert.True(problems.Count == 0, $"{problems.Count} of {views} views:\n" + string.Join('\n', problems.Take(25)));
    }

    /// <summary>
    /// What is wrong with the view from <paramref name="lens"/> of the mouse standing at <paramref name="feet"/>: a look
    /// down steeper than the room allows, or something of the room between the lens and the mouse's back (and, when
    /// <paramref name="headShowsOverRims"/>, its ears too); nothing for a good view.
    /// </summary>
    private static string? Fault(TestGame game, Vector3 lens, Vector3 feet, bool headShowsOverRims)
    {
        var back = feet + (Vector3.UnitY * BackHeight);
        var way = back - lens;
        var steepness = MathF.Asin(-way.Y / way.Length()) * 180f / MathF.PI;
        if (steepness > SteepestLook)
        {
            return $"looked down at {steepness:0} degrees";
        }

        if (OffFrame(game, back) is { } off)
        {
            return off;
        }

        var hides = Hidden(game, lens, back);
        return hides is null || (headShowsOverRims && Hidden(game, lens, feet + (Vector3.UnitY * EarsHeight)) is null) ? null : $"{hides} hides it, lens {lens - NestPlace.Origin}";
    }

    /// <summary>Where the mouse's back shows when it is not well inside the picture, clear of its edges and of the key list in the corner; nothing when it is.</summary>
    private static string? OffFrame(TestGame game, Vector3 back)
    {
        var shown = game.Host.Rendering.MainCamera!.WorldToScreenPoint(back);
        var share = new Vector2(shown.X / game.Host.Screen.Width, shown.Y / game.Host.Screen.Height);
        var inside = shown.Z > 0f && share.X is > FrameMargin and < 1f - FrameMargin && share.Y is > FrameMargin and < 1f - FrameMargin;
        return inside ? null : $"its back shows at {share.X:0.00}, {share.Y:0.00} of the picture";
    }

    /// <summary>What stands between the lens and a point of the mouse, or nothing; the unseen blocks that only stop the mouse hide nothing.</summary>
    private static string? Hidden(TestGame game, Vector3 lens, Vector3 point)
    {
        var way = point - lens;
        var seen = PhysicsWorld.AllLayers & ~LayerNames.Mask(Layers.IgnoreRaycast);
        return game.Host.Physics.Raycast(lens, Vector3.Normalize(way), way.Length(), out var hit, seen, QueryTriggers.Ignore, ignoreTag: Tallowmere.Tags.Player)
            ? $"{ReachableGround.PathOf(hit.Collider.SceneObject)} at {hit.Point - NestPlace.Origin}"
            : null;
    }

    /// <summary>
    /// Turns the view round the standing mouse with the pointer, as a player would, then sets the turn and the rig and
    /// lets the camera come to rest; the lens, or nothing when the view has gone back to the follow camera.
    /// </summary>
    private static Vector3? Orbit(TestGame game, HeroComponent hero, OrbitBody orbit, float turn, float rig)
    {
        var middle = new Vector2(game.Host.Screen.Width * 0.5f, game.Host.Screen.Height * 0.4f);
        game.MovePointer(middle);
        game.RunFrames(1);
        game.MovePointer(middle + new Vector2(30f, 0f));
        game.RunFrames(1);
        orbit.HorizontalValue = turn;
        orbit.VerticalValue = rig;
        game.RunFrames(40);
        return hero.freeLock!.Priority > hero.VirtualCamera!.Priority ? hero.freeLock.State.Position : null;
    }

    /// <summary>Every place on a 25 cm grid over the room where the mouse, dropped from below the dome, comes to stand: on the floor or a pile's rim.</summary>
    internal static List<Vector3> FloorPlaces(TestGame game)
    {
        const float Step = 0.25f;
        var hero = game.Hero().GetComponent<CharacterController>()!;
        var probe = ReachableGround.Probe(game, "Nest Probe");
        hero.Enabled = false;
        var places = new List<Vector3>();
        for (var x = -NestRoom.Radius; x <= NestRoom.Radius; x += Step)
        {
            for (var z = -NestRoom.Radius; z <= NestRoom.Radius; z += Step)
            {
                probe.Transform.Position = NestPlace.Origin + new Vector3(x, 0.9f, z);
                probe.Move(-Vector3.UnitY * 2f);
                var feet = probe.Transform.Position;
                if (probe.IsGrounded && feet.Y < NestPlace.Origin.Y + 0.85f && new Vector2(feet.X - NestPlace.Origin.X, feet.Z - NestPlace.Origin.Z).Length() < NestRoom.WallReach)
                {
                    places.Add(feet);
                }
            }
        }

        hero.Enabled = true;
        probe.SceneObject.Destroy();
        return places;
    }

    /// <summary>Puts the mouse at <paramref name="feet"/> facing <paramref name="heading"/>, as a teleport into the nest would, and lets the camera come to rest.</summary>
    private static Vector3 Settle(TestGame game, HeroComponent hero, Vector3 feet, float heading)
    {
        var before = hero.Transform.Position;
        hero.Transform.Position = feet;
        hero.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        hero.TeleportCamera(hero.Transform, feet - before, 1);
        game.RunFrames(40);
        return hero.VirtualCamera!.State.Position;
    }
}
