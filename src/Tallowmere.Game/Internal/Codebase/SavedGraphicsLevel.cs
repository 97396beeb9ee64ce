using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;

namespace Tallowmere.Internal.Codebase;

/// <summary>
/// Sets the saved graphics level on the look of a scene that holds a terrain but no settings screen, which would
/// otherwise do it when it starts. It comes before the scene's other objects, so that they start from the level.
/// </summary>
public sealed class SavedGraphicsLevel : Component
{
    protected override void OnCreate() =>
        GraphicsLevels.Apply(MobilePerformanceManager.Instance.GetGraphicsQuality(), Host.Rendering.Settings, Host.FindObjectOfType<Terrain>(includeInactive: true));
}
