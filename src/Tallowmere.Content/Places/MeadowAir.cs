using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// The meadow's air: clear across the meadow itself, so that its places keep their colours from the stump,
/// with a haze of the horizon's colour only over the woods at its edge and the hills beyond.
/// </summary>
internal sealed class MeadowAir : Component
{
    /// <summary>Metres from the eye where the haze begins: past the stump's nearer places.</summary>
    public float HazeFrom { get; init; } = 40f;

    /// <summary>Metres from the eye where the haze hides everything: past the far side of the meadow.</summary>
    public float HazeTo { get; init; } = 260f;

    protected override void OnCreate()
    {
        var settings = Host.Rendering.Settings;
        settings.FogStart = HazeFrom;
        settings.FogEnd = HazeTo;
    }
}
