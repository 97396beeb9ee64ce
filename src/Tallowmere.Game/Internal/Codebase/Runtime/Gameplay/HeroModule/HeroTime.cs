using Tallowmere.Engine;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>The running game's scaled frame time, for the hero's plain parts (jump, movement, animation), which hold no component of their own.</summary>
internal static class HeroTime
{
    public static float Delta => EngineHost.Current?.Time.Delta ?? 0f;

    public static float Elapsed => (float)(EngineHost.Current?.Time.Elapsed ?? 0d);
}
