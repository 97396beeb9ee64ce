using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Places;

/// <summary>The parts of the light that a room changes: the sun's colour and strength, the sky and ground light, and the rim.</summary>
internal readonly record struct RoomLook(Color SunColour, float SunIntensity, Color AmbientSky, Color AmbientGround, Color RimColour, float RimStrength)
{
    /// <summary>Lamplight in the stump: amber from above, the brown of the floor from below, a faint warm edge.</summary>
    public static RoomLook NestLamps { get; } = new(Color.Rgb(0xFFC890), 0.45f, Color.Rgb(0xB98A5C), Color.Rgb(0x6A4A2E), Color.Rgb(0xFFC07A), 0.12f);

    public static RoomLook Of(RenderingSystem rendering)
    {
        var settings = rendering.Settings;
        var sun = rendering.Sun;
        return new RoomLook(sun?.Color ?? default, sun?.Intensity ?? 0f, settings.AmbientSky, settings.AmbientGround, settings.RimColor, settings.RimStrength);
    }

    public void ApplyTo(RenderingSystem rendering)
    {
        var settings = rendering.Settings;
        settings.AmbientSky = AmbientSky;
        settings.AmbientGround = AmbientGround;
        settings.RimColor = RimColour;
        settings.RimStrength = RimStrength;
        if (rendering.Sun is { } sun)
        {
            sun.Color = SunColour;
            sun.Intensity = SunIntensity;
        }
    }
}
