using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Places;
using Tallowmere.Engine;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Workbench;

/// <summary>
/// Crowds the running meadow: beside every item spawner, as many more of its item as make ten times as many in
/// all, grown from the spawner's own template; in every rat ground, nine more rats from the rats' template, each
/// walking the ground's own patrol loop.
/// </summary>
internal static class BenchCrowd
{
    public const int Times = 10;

    /// <summary>Returns how many items and rats were added.</summary>
    public static (int Items, int Rats) Spawn(EngineHost host)
    {
        var items = 0;
        var spawners = new List<ItemSpawner>();
        host.FindObjectsOfType(spawners);
        foreach (var spawner in spawners)
        {
            if (spawner.itemTemplate is not { } template)
            {
                continue;
            }

            for (var i = 1; i < Times; i++)
            {
                var item = host.Instantiate(template);
                item.Position = Ground(Around(new Vector2(spawner.Transform.Position.X, spawner.Transform.Position.Z), i, 0.6f)) + (Vector3.UnitY * 0.05f);
                items++;
            }
        }

        var rats = 0;
        foreach (var ground in RatGrounds.All)
        {
            var territory = host.FindByName(ground.Name + " Territory")!.Transform;
            var patrol = Enumerable.Range(1, ground.Loop.Length).Select(i => host.FindByName($"{ground.Name} Patrol {i}")!.Transform).ToList();
            for (var i = 1; i < Times; i++)
            {
                var at = ground.PointAt(i % ground.Loop.Length);
                host.Spawn(RatTemplate.Create($"{ground.Name} {i + 1}", Ground(at), heading: i * 40f, patrol, territory, ground.Radius));
                rats++;
            }
        }

        return (items, rats);
    }

    private static Vector2 Around(Vector2 centre, int index, float radius)
    {
        var angle = index * MathF.Tau / Times;
        return centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }

    private static Vector3 Ground(Vector2 at) => new(at.X, MeadowTerrain.HeightAt(at.X, at.Y), at.Y);
}
