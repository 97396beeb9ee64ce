using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// Sets a building on the ground. Posts, stilts and stones are modelled reaching a little below it, and
/// are cut off flat at y = 0, so that they stand in the soil and the pivot is at the foot.
/// </summary>
internal static class Footing
{
    public static MeshBuilder Cut(MeshBuilder building) => building.Warp(p => p with { Y = MathF.Max(p.Y, 0f) });

    public static Mesh Finish(MeshBuilder building, string name) => Cut(building).ToMesh(name);
}
