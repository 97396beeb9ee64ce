namespace Tallowmere.Engine.Scenes;

/// <summary>
/// Numbers the named layers of the process. "Default" is layer 0; other names take the next free
/// number on first use, so the same name always means the same layer within a run.
/// </summary>
public static class LayerNames
{
    public const int MaxLayers = 32;
    public const string Default = "Default";

    private static readonly Lock Gate = new();
    private static readonly List<string> Names = [Default];

    public static int Of(string name)
    {
        lock (Gate)
        {
            var index = Names.IndexOf(name);
            if (index >= 0)
            {
                return index;
            }

            if (Names.Count == MaxLayers)
            {
                throw new InvalidOperationException($"No more than {MaxLayers} layers can be named; '{name}' is one too many.");
            }

            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static string NameOf(int layer)
    {
        lock (Gate)
        {
            return layer >= 0 && layer < Names.Count ? Names[layer] : string.Empty;
        }
    }

    /// <summary>A bit mask with one bit for each named layer.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= 1 << Of(name);
        }

        return mask;
    }
}
