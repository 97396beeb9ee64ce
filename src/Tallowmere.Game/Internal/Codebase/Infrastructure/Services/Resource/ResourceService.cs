/*
 * Loads assets through the library once per path and shares them between callers. Two dictionaries
 * with the same keys hold the asset and its count, so they must change together. Each successful
 * Load should be matched by one Unload of the same path, compared case-sensitively.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;

/// <summary>Counts the references taken to each asset path and unloads the asset when the last one is given back.</summary>
public sealed class ResourceService(ResourceLibrary library) : IResourceService
{
    private readonly Dictionary<string, object> loadedAssets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> refCounts = new(StringComparer.Ordinal);

    public T? Load<T>(string path)
        where T : class
    {
        if (loadedAssets.TryGetValue(path, out var cached))
        {
            if (cached is T typed)
            {
                refCounts[path] = refCounts.GetValueOrDefault(path) + 1;
                return typed;
            }

            // A type mismatch takes no reference, so this null result must not be paired with an
            // Unload.
            Log.Error($"Resource at path {path} is not of type {typeof(T).FullName}!");
            return null;
        }

        // Failures are not cached; the next call asks the library again.
        if (library.Load<T>(path) is not { } asset)
        {
            Log.Error("Could not load resource at path: " + path);
            return null;
        }

        loadedAssets[path] = asset;
        refCounts[path] = 1;
        return asset;
    }

    public void Unload(string path)
    {
        if (!loadedAssets.TryGetValue(path, out var asset))
        {
            return;
        }

        // After two loads the count is 2: the first Unload leaves 1, the second reaches 0 and
        // releases the asset.
        if (refCounts.TryGetValue(path, out var count) && count - 1 > 0)
        {
            refCounts[path] = count - 1;
            return;
        }

        library.Unload(asset);
        loadedAssets.Remove(path);
        refCounts.Remove(path);
    }

    public void UnloadAll()
    {
        // Releases each asset once, whatever its count.
        foreach (var asset in loadedAssets.Values)
        {
            library.Unload(asset);
        }

        loadedAssets.Clear();
        refCounts.Clear();
    }
}
