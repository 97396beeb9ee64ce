namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>Every live spawner by its id, for the items that must tell their spawner they are gone; it lasts the whole process.</summary>
public static class SpawnerRegistry
{
    private static readonly Dictionary<string, ItemSpawner> spawners = new(StringComparer.Ordinal);

    /// <summary>Adds the spawner unless its id is taken; a repeated id keeps the first.</summary>
    public static void Register(ItemSpawner spawner) => spawners.TryAdd(spawner.SpawnerId, spawner);

    /// <summary>Removes the spawner's id, but only while the id still names this spawner, so that a duplicate leaving does not take the first one's entry with it.</summary>
    public static void Unregister(ItemSpawner spawner)
    {
        if (spawners.TryGetValue(spawner.SpawnerId, out var registered) && ReferenceEquals(registered, spawner))
        {
            spawners.Remove(spawner.SpawnerId);
        }
    }

    public static ItemSpawner? GetSpawner(string spawnerId) => spawners.GetValueOrDefault(spawnerId);
}
