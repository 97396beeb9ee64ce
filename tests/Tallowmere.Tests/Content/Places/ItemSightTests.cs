using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Content.Models;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Terrains;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Places;

/// <summary>An item lying where it grows can be seen over the grass from the mouse's camera as the mouse comes up to it.</summary>
public sealed class ItemSightTests
{
    /// <summary>Where the follow camera looks from as the mouse nears an item: a couple of paces off, about half a metre up.</summary>
    private const float CameraAway = 2f;

    private const float CameraUp = 0.5f;

    /// <summary>
    /// How far out from the item the grass can come between it and the camera: nearer the camera the mouse itself stands,
    /// and the grass bends out of its way.
    /// </summary>
    private const float BetweenMouseAndItem = 1.5f;

    /// <summary>How close the sight line may pass a blade's middle line without the blade hiding what lies beyond it.</summary>
    private const float BladeHalfWidth = 0.03f;

    private const int Bearings = 16;

    /// <summary>How far off a player walking a path should pick an item out, and how many pixels along it must then be to be seen as a thing.</summary>
    private const float SpottedFrom = 3f;

    private const float FewestPixels = 15f;

    [Fact]
    public void Every_item_lying_where_it_grows_can_be_seen_over_the_grass_from_every_side()
    {
        var blades = Blades();
        var hidden = new List<string>();
        foreach (var (kind, place) in MeadowItems.Places.Where(spawner => spawner.Kind != "Apple"))
        {
            var top = place + new Vector3(0f, ModelCatalog.Get(ItemCatalog.Kind(kind).Model).Bounds.Max.Y, 0f);
            var near = blades.Where(blade => Flat(blade.Root - place) < BetweenMouseAndItem).ToList();
            var blocked = Enumerable.Range(0, Bearings)
                .Select(i => i * MathF.Tau / Bearings)
                .Select(angle => Eye(place, angle))
                .Count(eye => near.Any(blade => Hides(blade, eye, top)));
            if (blocked > 0)
            {

                hidden.Add($"{kind} at {place}: hidden from {blocked} of {Bearings} sides");
            }
        }

        Assert.True(hidden.Count == 0, $"{hidden.Count} items are hidden in the grass:\n" + string.Join('\n', hidden));
    }

    [Fact]
    public void Every_kind_of_item_is_long_enough_to_pick_out_a_few_paces_off()
    {
        // Pixels per metre at the distance, in the 720 lines of the window over the camera's 55 degrees.
        var perMetre = 720f / (2f * SpottedFrom * MathF.Tan(55f * MathF.PI / 360f));
        Assert.All(ItemCatalog.Kinds, kind =>
        {
            var size = ModelCatalog.Get(kind.Model).Bounds.Size;
            var pixels = MathF.Max(size.X, size.Z) * perMetre;
            Assert.True(pixels >= FewestPixels, $"A {kind.Id} is {pixels:0} pixels long from {SpottedFrom} m.");
        });
    }

    /// <summary>The camera of a mouse coming up to the item from <paramref name="angle"/>: over the ground the mouse is on there.</summary>
    private static Vector3 Eye(Vector3 item, float angle)
    {
        var (x, z) = (item.X + (MathF.Sin(angle) * CameraAway), item.Z + (MathF.Cos(angle) * CameraAway));
        return new Vector3(x, MeadowTerrain.HeightAt(x, z) + CameraUp, z);
    }

    /// <summary>Every blade of the meadow's grass, root and tip, in the world.</summary>
    private static List<(Vector3 Root, Vector3 Tip)> Blades()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("Meadow", MeadowTerrain.Build)));
        var terrain = game.Host.FindObjectOfType<Terrain>()!;
        var offset = terrain.Transform.Position;
        var blades = new List<(Vector3, Vector3)>();
        foreach (var mesh in terrain.SceneObject.Children.Select(child => child.GetComponent<MeshRenderer>()?.Mesh).OfType<Mesh>().Where(mesh => mesh.Name.StartsWith("Grass", StringComparison.Ordinal)))
        {
            // A blade is five vertices: two at the root, two at the knee and its tip, whose v is 1.
            for (var i = 4; i < mesh.VertexCount; i += 5)
            {
                blades.Add(((mesh.Positions[i - 4] + mesh.Positions[i - 3]) * 0.5f + offset, mesh.Positions[i] + offset));
            }
        }

        return blades;
    }

    /// <summary>Whether the line from the eye to the item's top passes through a blade, taken as a line from its root to its tip.</summary>
    private static bool Hides((Vector3 Root, Vector3 Tip) blade, Vector3 eye, Vector3 top)
    {
        var (u, v, w) = (top - eye, blade.Tip - blade.Root, eye - blade.Root);
        var (a, b, c, d, e) = (Vector3.Dot(u, u), Vector3.Dot(u, v), Vector3.Dot(v, v), Vector3.Dot(u, w), Vector3.Dot(v, w));
        var denominator = (a * c) - (b * b);
        var s = denominator > 1e-9f ? Math.Clamp(((b * e) - (c * d)) / denominator, 0f, 1f) : 0f;
        var t = Math.Clamp(((b * s) + e) / c, 0f, 1f);
        s = Math.Clamp(((b * t) - d) / a, 0f, 1f);
        return s < 0.98f && Vector3.Distance(eye + (u * s), blade.Root + (v * t)) < BladeHalfWidth;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
