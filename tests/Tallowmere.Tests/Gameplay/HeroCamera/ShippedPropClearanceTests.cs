using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Content.Shipped;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>
/// Where the shipped hero's cameras stand beside the things a mouse walks past: wherever it can stand next to a bush, a
/// tree, a rock, the stump, a building or the nest's furniture, and whichever way it faces, neither lens comes so close
/// to what is drawn there, or to the mouse, that the near plane cuts into it, so the view never shows the inside of
/// leaves, bark, stone or fur.
/// </summary>
public sealed class ShippedPropClearanceTests
{
    /// <summary>
    /// How far the near plane's corners reach from the lens: the camera's near clip of 5 cm at 55 degrees across a wide
    /// window. A lens closer than this to a surface shows the surface cut open.
    /// </summary>
    private const float NearPlaneReach = 0.075f;

    /// <summary>Metres from the mouse's feet within which a prop counts as beside it.</summary>
    private const float Beside = 1.2f;

    /// <summary>
    /// What is drawn to be walked through or stood in: grass, flowers, reeds and litter; water and the sky; the items;
    /// the outlines of buildings not yet built. The lens may brush these as the mouse does.
    /// </summary>
    private static readonly string[] PassedThrough = ["Grass", "Verge", "Daisy", "Reeds", "Litter", "Pebbles", "Lake", "Puddle", "Cloud", "Ghost", "Plot", "Crystal", "Ground", "Firefl", "Item"];

    /// <summary>
    /// Surfaces up among leaves: the oak's crown, and the trees and rocks of the edge, where the mouse is itself inside
    /// the foliage and no lens beside it could be clear of it.
    /// </summary>
    private static readonly string[] AmongLeaves = ["Tree", "OakWhole", "RimRock"];

    /// <summary>Metres above the mouse's feet that the follow camera's arm and lens need, and the lens's own radius.</summary>
    private const float Headroom = 0.45f;
    private const float LensRadius = 0.12f;

    private static readonly float[] Headings = [0f, 90f, 180f, 270f];

    [Fact]
    public void Neither_camera_cuts_into_a_prop_or_the_mouse_wherever_the_mouse_stands_beside_a_prop()
    {
        var places = ReachableMeadow.Ground.Standing.Where(place => !AmongLeaves.Any(surface => place.Surface.Contains(surface, StringComparison.Ordinal))).ToList();
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, arrange: progress =>
        {
            foreach (var building in new[] { "Well", "Granary", "Lookout" })
            {
                progress.GameProgress.BuildingData.Buildings.AddOrUpdate(building, 3);
            }
        });
        var hero = game.Hero();
        var component = hero.GetComponent<HeroComponent>()!;
        var cameras = new[] { component.VirtualCamera!, component.freeLock! };
        var props = Props(game);
        var mouse = DrawnProp.OfMouse(hero);
        var problems = new List<string>();
        var checkedPlaces = 0;
        foreach (var place in places)
        {
            var near = props.Where(prop => prop.IsWithin(place.Feet, Beside)).ToList();
            if (near.Count == 0 || IsUnderCover(game, place.Feet))
            {
                continue;
            }

            checkedPlaces++;
            foreach (var heading in Headings)
            {
                Stand(game, component, place.Feet, heading);
                foreach (var camera in cameras)
                {
                    var lens = camera.State.Position;
                    var where = $"{camera.SceneObject.Name} with the mouse at {place.Feet} facing {heading}";
                    problems.AddRange(near.Where(prop => prop.DistanceTo(lens) < NearPlaneReach).Select(prop => $"{where}: {prop.DistanceTo(lens):0.000} m from {prop.Name}"));
                    if (mouse.DistanceTo(Vector3.Transform(lens, hero.Transform.WorldToLocal)) < NearPlaneReach)
                    {
                        problems.Add($"{where}: in the mouse, {lens - place.Feet} from its feet");
                    }
                }
            }
        }

        Assert.True(checkedPlaces > 1000, $"only {checkedPlaces} places beside props were reached");
        Assert.True(problems.Count == 0, $"{problems.Count} of {checkedPlaces * Headings.Length * cameras.Length} lenses:\n" + string.Join('\n', problems.Take(20)));
    }

    /// <summary>
    /// Whether the mouse has squeezed in under something, a toadstool's cap or a boulder's overhang, lower than the
    /// follow camera's arm: there is no room above it for a lens to rise, and the camera can only crouch beside it.
    /// </summary>
    private static bool IsUnderCover(TestGame game, Vector3 feet) =>
        game.Host.Physics.SphereCast(feet + (Vector3.UnitY * LensRadius), LensRadius, Vector3.UnitY, Headroom - LensRadius, out _, triggers: QueryTriggers.Ignore, ignoreTag: Tallowmere.Tags.Player);

    /// <summary>Puts the mouse at <paramref name="feet"/> facing <paramref name="heading"/>, and lets both cameras settle there from scratch.</summary>
    private static void Stand(TestGame game, HeroComponent hero, Vector3 feet, float heading)
    {
        var before = hero.Transform.Position;
        hero.Transform.Position = feet;
        hero.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        var inNest = feet.X > NestPlace.Origin.X * 0.5f;
        hero.TeleportCamera(hero.Transform, feet - before, inNest ? 1 : 0);
        game.RunFrames(3);
    }

    private static List<DrawnProp> Props(TestGame game)
    {
        var renderers = new List<MeshRenderer>();
        game.Host.FindObjectsOfType(renderers);
        var hero = game.Hero();
        return [.. renderers.Where(renderer => renderer.Mesh is { IsSkinned: false } && !IsOf(renderer.SceneObject, hero) && !PassedThrough.Any(name => ReachableGround.PathOf(renderer.SceneObject).Contains(name, StringComparison.OrdinalIgnoreCase))).Select(DrawnProp.Of)];
    }

    private static bool IsOf(SceneObject item, SceneObject owner)
    {
        for (var node = item; node is not null; node = node.Parent)
        {
            if (node == owner)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A prop's drawn triangles in world space, with their bounds, for asking how near a point comes to its surface.</summary>
    private sealed class DrawnProp
    {
        private readonly Vector3[] corners;
        private readonly Vector3 min;
        private readonly Vector3 max;

        private DrawnProp(string name, Vector3[] corners)
        {
            Name = name;
            this.corners = corners;
            min = corners.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
            max = corners.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        }

        public string Name { get; }

        public static DrawnProp Of(MeshRenderer renderer) => Of(renderer, renderer.Transform.LocalToWorld);

        /// <summary>The mouse as it stands, in its own space, so that one copy serves wherever it is put.</summary>
        public static DrawnProp OfMouse(SceneObject hero) =>
            Of(hero.GetComponentInChildren<MeshRenderer>()!, hero.GetComponentInChildren<MeshRenderer>()!.Transform.LocalToWorld * hero.Transform.WorldToLocal);

        private static DrawnProp Of(MeshRenderer renderer, Matrix4x4 world)
        {
            var mesh = renderer.Mesh!;
            var corners = new Vector3[mesh.Indices.Length];
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = Vector3.Transform(mesh.Positions[mesh.Indices[i]], world);
            }

            return new DrawnProp(ReachableGround.PathOf(renderer.SceneObject), corners);
        }

        public bool IsWithin(Vector3 point, float margin) =>
            point.X > min.X - margin && point.X < max.X + margin && point.Y > min.Y - margin && point.Y < max.Y + margin && point.Z > min.Z - margin && point.Z < max.Z + margin;

        public float DistanceTo(Vector3 point)
        {
            if (!IsWithin(point, NearPlaneReach))
            {
                return float.MaxValue;
            }

            var nearest = float.MaxValue;
            for (var i = 0; i < corners.Length; i += 3)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(point, Tallowmere.Engine.Physics.ClosestPoints.OnTriangle(point, corners[i], corners[i + 1], corners[i + 2])));
            }

            return nearest;
        }
    }
}
