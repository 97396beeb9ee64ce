using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>The look of the world around the meshes: sky, ambient light, fog, shadows, detail and smoothing.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky straight overhead.</summary>
    public Color SkyTop { get; set; } = Color.Rgb(0x4C90D8);

    /// <summary>The sky at the horizon; the fog fades into it by default.</summary>
    public Color SkyHorizon { get; set; } = Color.Rgb(0xCFE4F0);

    /// <summary>Ambient light on surfaces that face up: the cool blue of the open sky.</summary>
    public Color AmbientSky { get; set; } = Color.Rgb(0x9DB8D8);

    /// <summary>Ambient light on surfaces that face down: warm light thrown back by the ground.</summary>
    public Color AmbientGround { get; set; } = Color.Rgb(0x8A7556);

    /// <summary>A faint light along silhouettes, so that shapes stand off what is behind them.</summary>
    public Color RimColor { get; set; } = Color.Rgb(0xFFF4DC);

    public float RimStrength { get; set; } = 0.3f;

    /// <summary>How much brighter the sky glows about the sun, 0 for no glow.</summary>
    public float SunGlow { get; set; } = 0.6f;

    public bool FogEnabled { get; set; } = true;

    /// <summary>The colour far things fade into; none fades them into <see cref="SkyHorizon"/>, so they melt into the sky.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Metres from the camera where the fog begins.</summary>
    public float FogStart { get; set; } = 20f;

    /// <summary>Metres from the camera where the fog hides everything.</summary>
    public float FogEnd { get; set; } = 180f;

    /// <summary>Metres from the camera within which the sun casts shadows; 0 turns shadows off.</summary>
    public float ShadowDistance { get; set; } = 35f;

    /// <summary>Texels along each side of the shadow map.</summary>
    public int ShadowResolution { get; set; } = 2048;

    /// <summary>
    /// How far the graphics level keeps detail: scales the distances at which lighter meshes take over and small
    /// things vanish, 1 as the content sets them, which is as far as their detail shows in the reference view.
    /// </summary>
    public float DetailScale { get; set; } = 1f;

    /// <summary>
    /// Scales <see cref="DetailScale"/> further. Below 1 it lowers detail by its full amount; above 1 it raises detail
    /// only as far as it shows on screen: by at most as much as the view resolves finer than the reference view,
    /// 720 lines over 55°, so on that screen even a bias of 100 draws what a bias of 1 does.
    /// </summary>
    public float LodBias { get; set; } = 1f;

    /// <summary>
    /// A body that swaying grass bends away from: where it stands in xyz and how far its body reaches in w, so that
    /// blades lean out of its way instead of passing through it. A reach of 0 parts nothing.
    /// </summary>
    public Vector4 GrassParting { get; set; }

    /// <summary>Samples per pixel that smooth the edges of meshes, 1 for none; the driver may allow fewer.</summary>
    public int Multisampling { get; set; } = 4;
}
