namespace Tallowmere.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Blends neighbouring pixels: smooth when a picture is drawn larger or smaller.</summary>
    Linear,

    /// <summary>Takes the nearest pixel: hard edges, for pixel art and exact one-to-one drawing.</summary>
    Nearest,
}
