using Tallowmere.Engine.Routines;

namespace Tallowmere;

/// <summary>One shared wait object per exact number of seconds, so timed routines allocate nothing per wait.</summary>
public static class WaitForSecondsCache
{
    private static readonly Dictionary<float, WaitForSeconds> Cache = [];

    public static WaitForSeconds Get(float time)
    {
        if (!Cache.TryGetValue(time, out var wait))
        {
            wait = new WaitForSeconds(time);
            Cache.Add(time, wait);
        }

        return wait;
    }

    public static IReadOnlyDictionary<float, WaitForSeconds> GetCache() => Cache;

    public static void Reset() => Cache.Clear();
}
