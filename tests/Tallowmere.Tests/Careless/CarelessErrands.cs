using System.Numerics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Careless;

/// <summary>The places worth running to, so that wandering play also reaches the water, the beds, the buildings, the doors, the piles, the items and the rats.</summary>
public static class CarelessErrands
{
    /// <summary>Beyond this the place is in the other location: the meadow is 160 m across, and the nest lies far off to its side.</summary>
    public const float FarthestErrand = 170f;

    public static List<(string What, Vector3 Where)> Targets(TestGame game, Vector3 from)
    {
        var targets = new List<(string, Vector3)>();
        Add<WaterZoneBase>(game, targets, "water");
        Add<NeedButtonZone>(game, targets, "need zone");
        Add<Building>(game, targets, "building");
        Add<NestDoor>(game, targets, "door");
        Add<AutoTransitionInNest>(game, targets, "doorway");
        Add<AutoTransitionFromNest>(game, targets, "doorway");
        Add<CommonStorage>(game, targets, "pile");
        Add<ItemBase>(game, targets, "item");
        Add<RatEnemyAI>(game, targets, "rat");
        targets.RemoveAll(target => ShippedGameplay.Flat(target.Item2, from) > FarthestErrand);
        return targets;
    }

    private static void Add<T>(TestGame game, List<(string, Vector3)> targets, string what)
        where T : Component
    {
        foreach (var place in game.Host.FindObjectsOf<T>())
        {
            targets.Add((what, place.Transform.Position));
        }
    }
}
