using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A toadstool a metre tall among the mushrooms and by the paths, its cap wide enough to shelter a mouse: red and
/// white-spotted, or a plain orange one. The far versions have a coarser cap, which nobody sees past a few metres.
/// </summary>
internal static class GiantToadstool
{
    private const float Height = 1.0f;
    private const float CapRadius = 0.5f;
    private const int Segments = 22;
    private const int FarSegments = 9;

    public static Mesh Build() => Red(Segments, nameof(GiantToadstool));

    public static Mesh BuildFar() => Red(FarSegments, "GiantToadstoolFar");

    public static Mesh BuildOrange() => Orange(Segments, "ToadstoolOrange");

    public static Mesh BuildOrangeFar() => Orange(FarSegments, "ToadstoolOrangeFar");

    private static Mesh Red(int segments, string name) =>
        new CappedMushroom(Height, CapRadius, ModelPalette.CapRed, ModelPalette.CapRedDeep, Spotted: true, Skirt: true, Seed: 31, Segments: segments)
            .Build()
            .RestOnGround()
            .ToMesh(name);

    // Lower and broader than the red one, so that the two read as kinds and not as one in two colours.
    private static Mesh Orange(int segments, string name) =>
        new CappedMushroom(Height * 0.8f, CapRadius * 1.05f, ModelPalette.CapOrange, ModelPalette.CapOrangeDeep, Spotted: false, Skirt: false, Seed: 37, Segments: segments)
            .Build()
            .RestOnGround()
            .ToMesh(name);
}
