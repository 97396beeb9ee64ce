using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>A toadstool a metre tall among the mushrooms, its cap wide enough to shelter a mouse.</summary>
internal static class GiantToadstool
{
    private const float Height = 1.0f;
    private const float CapRadius = 0.5f;

    public static Mesh Build() =>
        new CappedMushroom(Height, CapRadius, ModelPalette.CapRed, ModelPalette.CapRedDeep, Spotted: true, Skirt: true, Seed: 31, Segments: 22)
            .Build()
            .RestOnGround()
            .ToMesh(nameof(GiantToadstool));
}
