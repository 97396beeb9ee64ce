using System.Numerics;
using Tallowmere.Content.Models.Buildings;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// The flag on top of the old stump: a peeled twig for a mast with a red pennant streaming from it, high enough to show
/// over the grass and the flowers from most of the meadow, so that a mouse far from home can see which way home lies.
/// </summary>
internal static class StumpFlag
{
    private const float MastHeight = 2.2f;

    public static Mesh Build()
    {
        var flag = new MeshBuilder();
        flag.Add(Stick.Between(Vector3.Zero, new Vector3(0f, MastHeight, 0f), 0.04f, 611, sides: 6));
        flag.Add(Pennant.Cloth(new Vector3(0.02f, MastHeight - 0.03f, 0f), length: 1.3f, height: 0.65f));
        return flag.ToMesh(nameof(StumpFlag));
    }
}
