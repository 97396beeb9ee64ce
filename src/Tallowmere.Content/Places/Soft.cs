using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Places;

/// <summary>The look of what the mouse and its camera pass through: grass, reeds and flowers, thinned away as the camera comes close, so that no blade or petal fills the view.</summary>
internal static class Soft
{
    public static Material Material { get; } = new("Soft") { FadesNearEye = true };

    /// <summary>
    /// The look of leafy things that are solid but not smooth, the bushes: the camera keeps out of them, but nestled into
    /// a hollow between their leaves a sheet of foliage filled a third of the view, so near the eye they thin away too.
    /// </summary>
    public static Material Foliage { get; } = new("Foliage") { FadesNearEye = true };
}
