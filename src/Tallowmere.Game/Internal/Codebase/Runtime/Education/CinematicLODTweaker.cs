using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>While the intro exists every model is drawn at its finest detail, so the flights show no popping; afterwards the bias in force before is back.</summary>
public sealed class CinematicLODTweaker : Component
{
    private const float CinematicLodBias = 100f;

    private float originalLodBias;

    protected override void OnCreate()
    {
        var settings = Host.Rendering.Settings;
        originalLodBias = settings.LodBias;
        settings.LodBias = CinematicLodBias;
    }

    protected override void OnDestroy() => Host.Rendering.Settings.LodBias = originalLodBias;
}
