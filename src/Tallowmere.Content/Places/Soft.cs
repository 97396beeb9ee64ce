using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Places;

/// <summary>
/// The look of what the mouse and its camera pass through or nestle into: grass, reeds and flowers, and the berry bushes,
/// thinned away as the camera comes close, so that no blade, petal or leaf fills the view. The bushes are solid, but the
/// camera kept out of them still came to rest in a hollow between their leaves, with foliage over a third of the view.
/// </summary>
internal static class Soft
{
    public static Material Material { get; } = new("Soft") { FadesNearEye = true };
}
