using Tallowmere.Content.Audio;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Models;
using Tallowmere.Content.Places;

namespace Tallowmere.Content;

/// <summary>
/// Makes what every start needs on worker threads from the moment the game starts: first what the menu
/// shows and plays, then the rest of the meadow's sounds and characters. Each piece is made once and
/// shared, so a scene that needs one finds it made, or waits only for its end, instead of making it in
/// turn while the curtain is up.
/// </summary>
internal static class ContentWarmUp
{
    private static readonly Lazy<Task> Running = new(() => Task.Run(WarmAll));

    /// <summary>Starts the work once per process; later calls do nothing.</summary>
    public static void Begin() => _ = Running.Value;

    private static void WarmAll()
    {
        try
        {
            Parallel.Invoke(ModelCatalog.PrepareAll, MeadowTerrain.Prepare, () => _ = Mouse.Rig, () => _ = SoundCatalog.MenuMusic);
            Parallel.Invoke(() => SoundCatalog.Prepare(SoundCatalog.All), () => _ = Rat.Rig);
        }
        catch (AggregateException)
        {
            // Whatever failed here fails again, and is reported, where a scene asks for it.
        }
    }
}
