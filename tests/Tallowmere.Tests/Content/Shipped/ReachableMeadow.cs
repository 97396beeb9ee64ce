using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// The shipped gameplay scene explored once for the rules that need it: reached as a player reaches it, with every
/// building at its top level so that their solid models stand on their plots; with every model drawn there.
/// </summary>
public static class ReachableMeadow
{
    private static readonly Lazy<(ReachableGround Ground, IReadOnlyList<DrawnThing> Drawn)> explored = new(Explore);

    public static ReachableGround Ground => explored.Value.Ground;

    /// <summary>Every still model the scene draws, as the exploration found the scene: not the ground and its grass, the characters or the items.</summary>
    public static IReadOnlyList<DrawnThing> Drawn => explored.Value.Drawn;

    private static (ReachableGround, IReadOnlyList<DrawnThing>) Explore()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-reach-").FullName;
        try
        {
            using var game = ShippedGameplay.Enter(folder, keyboard: true, arrange: progress =>
            {
                foreach (var building in new[] { "Well", "Granary", "Lookout" })
                {
                    progress.GameProgress.BuildingData.Buildings.AddOrUpdate(building, 3);
                }
            });
            return (ReachableGround.Explore(game, ReachableGround.ArrivalPoints(game).ToList()), DrawnIn(game));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<DrawnThing> DrawnIn(TestGame game)
    {
        var solids = game.Hero().GetComponent<CharacterController>()!.CollisionMask;
        bool Stops(SceneObject thing) =>
            thing.Components.OfType<Collider>().Any(collider => collider.Enabled && !collider.IsTrigger && (solids & (1 << thing.Layer)) != 0)
            || thing.Children.Any(Stops);
        bool IsStill(SceneObject thing) => !thing.Components.Any(component => component is Terrain or ItemBase) && (thing.Parent is not { } parent || IsStill(parent));
        return game.Host.FindObjectsOf<MeshRenderer>()
            .Where(renderer => renderer.Mesh is { IsSkinned: false } && IsStill(renderer.SceneObject))
            .Select(renderer => new DrawnThing(
                ReachableGround.PathOf(renderer.SceneObject),
                renderer.Mesh!.Name,
                renderer.LocalBounds(renderer.Mesh).Transformed(renderer.Transform.LocalToWorld),
                Stops(renderer.SceneObject),
                renderer.Material?.FadesNearEye ?? false))
            .ToList();
    }
}
