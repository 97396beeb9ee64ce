using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Foods;

/// <summary>A plump brown mushroom a mouse can carry: cream stem, cap darker at the rim.</summary>
internal static class Mushroom
{
    private const float Height = 0.12f;
    private const float CapRadius = 0.055f;

    public static Mesh Build() =>
        new CappedMushroom(Height, CapRadius, ModelPalette.CapBrown, ModelPalette.CapBrownDeep, Spotted: false, Skirt: false, Seed: 11)
            .Build()
            .RestOnGround()
            .ToMesh(nameof(Mushroom));
}
