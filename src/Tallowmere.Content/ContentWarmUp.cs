using Tallowmere.Content.Audio;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Data;
using Tallowmere.Content.Interface.Curtain;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Content.Interface.Menu;
using Tallowmere.Content.Models;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Memory;

namespace Tallowmere.Content;

/// <summary>
/// Makes what every start needs on worker threads from the moment the game starts: the curtain's paintings, the models, the
/// meadow's ground, the mouse in each coat with its picture, the menu's music and the interface's paintings;
/// then what play adds: its sounds and music, and the rats. Each piece is made once and shared, so the first
/// scene finds it made, or waits only for its end, instead of making it in turn while the curtain is up.
/// The intro's music is left to the education, so that not every piece is made at once.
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
            Parallel.Invoke(
                () => _ = CurtainPictures.Sprites,
                ModelCatalog.PrepareAll,
                MeadowTerrain.Prepare,
                () => _ = Mouse.Rig,
                () => _ = SoundCatalog.MenuMusic,
                () => SoundCatalog.Prepare(SoundCatalog.Outdoors),
                SkinConfigs.PrepareIcons,
                () => _ = MenuSprites.Shared,
                () => _ = HudSprites.Shared);
            Parallel.Invoke(() => SoundCatalog.Prepare(SoundCatalog.Gameplay), () => _ = Rat.Rig);
        }
        catch (AggregateException)
        {
            // Whatever failed here fails again, and is reported, where a scene asks for it.
        }
        finally
        {
            // Making sounds leaves many times their size behind, and nothing else would collect it soon.
            HeapCompaction.Compact();
        }
    }
}
