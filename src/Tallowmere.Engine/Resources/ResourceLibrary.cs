namespace Tallowmere.Engine.Resources;

/// <summary>
/// The packaged assets by path. Content registers how to make each one; the library makes it on the
/// first load, hands out the same object until it is unloaded, and can list every asset of a folder.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Func<object>> sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public IEnumerable<string> Paths => sources.Keys;

    /// <summary>Registers the asset at <paramref name="path"/>; the factory runs on its first load.</summary>
    public ResourceLibrary Register(string path, Func<object> make)
    {
        sources.Add(path, make);
        return this;
    }

    public bool Contains(string path) => sources.ContainsKey(path);

    /// <summary>The asset at <paramref name="path"/> when there is one of type <typeparamref name="T"/>; otherwise none.</summary>
    public T? Load<T>(string path)
        where T : class => LoadObject(path) as T;

    /// <summary>The asset at <paramref name="path"/> whatever its type, or none.</summary>
    public object? LoadObject(string path)
    {
        lock (gate)
        {
            if (loaded.TryGetValue(path, out var asset))
            {
                return asset;
            }

            if (!sources.TryGetValue(path, out var make))
            {
                return null;
            }

            asset = make();
            if (asset is Asset named && named.AssetName.Length == 0)
            {
                named.AssetName = NameOf(path);
            }

            loaded.Add(path, asset);
            return asset;
        }
    }

    /// <summary>Every <typeparamref name="T"/> in <paramref name="folder"/> and below it, in registration order.</summary>
    public List<T> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        var found = new List<T>();
        foreach (var path in sources.Keys.ToList())
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && LoadObject(path) is T asset)
            {
                found.Add(asset);
            }
        }

        return found;
    }

    /// <summary>Forgets the loaded copy; holders keep theirs, and the next load makes a fresh one.</summary>
    public void Unload(object asset)
    {
        lock (gate)
        {
            foreach (var (path, held) in loaded)
            {
                if (ReferenceEquals(held, asset))
                {
                    loaded.Remove(path);
                    return;
                }
            }
        }
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
