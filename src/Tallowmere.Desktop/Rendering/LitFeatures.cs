namespace Tallowmere.Desktop.Rendering;

/// <summary>The parts of the lit shader that a draw needs; each set of them is a shader of its own.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,

    /// <summary>Bones move the vertices.</summary>
    Skinned = 1,

    /// <summary>The wind bends the tips, as it does grass.</summary>
    Sway = 2,

    /// <summary>The surface looks itself up in the sun's shadow map.</summary>
    Shadows = 4,

    /// <summary>The material paints the surface with a picture.</summary>
    Textured = 8,

    /// <summary>Ranked detail thins out with distance; the shader discards what is thinned away.</summary>
    Thinned = 16,

    /// <summary>Shadows near the eye, whose edges are wide enough on screen to be worth blurring.</summary>
    SoftShadows = 32,

    /// <summary>A soft surface, stippled away where it comes close to the eye.</summary>
    NearFade = 64,
}
