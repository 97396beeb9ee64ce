using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Physics;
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

                var back = feet + (Vector3.UnitY * BackHeight);
                var way = back - lens;
                var steepness = MathF.Asin(-way.Y / way.Length()) * 180f / MathF.PI;
                var where = $"the mouse at {feet - NestPlace.Origin} facing {heading}";
                if (steepness > SteepestLook)
                {
                    problems.Add($"{where}: looked down at {steepness:0} degrees");
                }
                else if (game.Host.Physics.Raycast(lens, Vector3.Normalize(way), way.Length(), out var hit, triggers: QueryTriggers.Ignore, ignoreTag: Tallowmere.Tags.Player))
                {
                    problems.Add($"{where}: {ReachableGround.PathOf(hit.Collider.SceneObject)} hides it at {hit.Point - NestPlace.Origin}, lens {lens - NestPlace.Origin}");
                }
            }
        }

        Assert.True(places.Count > 50, $"only {places.Count} places in the nest were reached");
        Assert.True(problems.Count == 0, $"{problems.Count} of {places.Count * 8} views:\n" + string.Join('\n', problems.Take(25)));
    }

    /// <summary>Every place on a 25 cm grid over the room where the mouse, dropped from below the dome, comes to stand: on the floor or a pile's rim.</summary>
    private static List<Vector3> FloorPlaces(TestGame game)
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
                if (probe.IsGrounded && feet.Y < NestPlace.Origin.Y + 0.85f && new Vector2(feet.X - NestPlace.Origin.X, feet.Z - NestPlace.Origin.Z).Length() < NestRoom.Radius)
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
