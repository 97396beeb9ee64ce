using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Places;

/// <summary>The look of what the mouse and its camera pass through: grass, reeds and flowers, thinned away as the camera comes close, so that no blade or petal fills the view.</summary>
internal static class Soft
{
    public static Material Material { get; } = new("Soft") { FadesNearEye = true };
}
