using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Foods;

/// <summary>The poisonous red toadstool with cream spots, small enough to carry; its big kin stands in the scenery.</summary>
internal static class Toadstool
{
    private const float Height = 0.14f;
    private const float CapRadius = 0.06f;

    public static Mesh Build() =>
        new CappedMushroom(Height, CapRadius, ModelPalette.CapRed, ModelPalette.CapRedDeep, Spotted: true, Skirt: false, Seed: 23)
            .Build()
            .RestOnGround()
            .ToMesh(nameof(Toadstool));
}
