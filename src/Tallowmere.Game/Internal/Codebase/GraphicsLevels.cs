using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Terrains;

namespace Tallowmere.Internal.Codebase;

/// <summary>
/// The four graphics levels. The base-map and shadow distances are the settings screen's table; the rest
/// keeps each level inside its triangle budget (Low about half of Medium) and lets High and Ultra show more.
/// </summary>
public static class GraphicsLevels
{
    public static GraphicsLevel Of(GraphicsQualityType quality) => quality switch
    {
        GraphicsQualityType.Low => new(BaseMapDistance: 50f, ShadowDistance: 0f, ShadowResolution: 1024, DetailScale: 0.5f, GrassDistance: 11f),
        GraphicsQualityType.Medium => new(BaseMapDistance: 250f, ShadowDistance: 50f, ShadowResolution: 2048, DetailScale: 1f, GrassDistance: 20f),
        GraphicsQualityType.High => new(BaseMapDistance: 500f, ShadowDistance: 100f, ShadowResolution: 2048, DetailScale: 1.5f, GrassDistance: 28f),
        _ => new(BaseMapDistance: 1000f, ShadowDistance: 150f, ShadowResolution: 4096, DetailScale: 2.2f, GrassDistance: 36f),
    };

    /// <summary>Sets the look of a level on the renderer's settings and, when the scene has one, its terrain.</summary>
    public static void Apply(GraphicsQualityType quality, RenderSettings settings, Terrain? terrain)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var level = Of(quality);
        settings.ShadowDistance = level.ShadowDistance;
        settings.ShadowResolution = level.ShadowResolution;
        settings.DetailScale = level.DetailScale;
        if (terrain is not null)
        {
            terrain.BaseMapDistance = level.BaseMapDistance;
            terrain.DetailObjectDistance = level.GrassDistance;
            terrain.DetailDistanceLimit = level.GrassDistance;
        }
    }
}
