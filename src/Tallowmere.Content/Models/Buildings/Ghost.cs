using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// How the outline of a building not yet built is painted: pale and cool, a shade lighter towards
/// the top and on faces that look up, so that drawn see-through it still shows its shape.
/// </summary>
internal static class Ghost
{
    public static Mesh Finish(MeshBuilder outline, string name, float height)
    {
        var noise = new Noise(97);
        return Footing.Cut(outline)
            .Paint((p, n) => Tint.Mottle(
                Color.Lerp(CraftPalette.GhostShade, Color.Lerp(CraftPalette.Ghost, CraftPalette.GhostLight, 0.5f + (0.5f * n.Y)), Tint.SmoothStep((p.Y / height) + 0.25f)),
                noise,
                p,
                0.3f,
                0.04f))
            .ToMesh(name);
    }
}
