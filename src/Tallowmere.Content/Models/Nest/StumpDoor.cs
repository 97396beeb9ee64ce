using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// The round door that stands before the stump's doorway, 0.8 m by 1 m to fit it: planks, strap hinges and
/// a knob on the front (+Z), two battens and a second knob on the back, for it is seen from both sides.
/// Its pivot is at its bottom centre, halfway through its thickness.
/// </summary>
internal static class StumpDoor
{
    private const float Thickness = 0.06f;

    public static Mesh Build()
    {
        var (back, front) = (-Thickness / 2f, Thickness / 2f);
        var door = PlankDoor.Leaf(back, front, 701);
        door.Add(PlankDoor.Backing(back, front, ModelPalette.Doorway));
        foreach (var y in new[] { 0.22f, 0.66f })
        {
            door.Add(Batten(y, back));
        }

        door.Add(PlankDoor.Knob(new Vector3(PlankDoor.Width * 0.3f, 0.5f, back - 0.03f), -Vector3.UnitZ));
        return door.ToMesh(nameof(StumpDoor));
    }

    /// <summary>A board across the back that holds the planks together, its ends cut short of the rounded edge.</summary>
    private static MeshBuilder Batten(float y, float back)
    {
        var batten = new MeshBuilder();
        var (low, high) = (y - 0.05f, y + 0.05f);
        var half = (PlankDoor.Width / 2f) - 0.06f;
        var face = back - 0.03f;
        Color Wood(Vector3 p) => Color.Lerp(CraftPalette.PlankDark, CraftPalette.Plank, 0.5f + (0.4f * MathF.Sin((p.X * 23f) + (p.Y * 60f))));
        FlatFace.Add(batten, [new(-half, low, face), new(half, low, face), new(half, high, face), new(-half, high, face)], -Vector3.UnitZ, Wood);
        FlatFace.Add(batten, [new(-half, high, back), new(half, high, back), new(half, high, face), new(-half, high, face)], Vector3.UnitY, Wood);
        FlatFace.Add(batten, [new(-half, low, back), new(half, low, back), new(half, low, face), new(-half, low, face)], -Vector3.UnitY, p => Wood(p).Shade(0.6f));
        foreach (var side in new[] { -1f, 1f })
        {
            FlatFace.Add(batten, [new(side * half, low, back), new(side * half, high, back), new(side * half, high, face), new(side * half, low, face)], new Vector3(side, 0f, 0f), p => Wood(p).Shade(0.8f));
        }

        return batten;
    }
}
