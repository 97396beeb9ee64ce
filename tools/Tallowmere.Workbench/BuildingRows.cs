using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Workbench;

/// <summary>
/// Each building as the player sees it grow, in a row from left to right: its ghost, drawn see-through on
/// its plot as the game shows a building not yet built, then the first level, then the grand one.
/// </summary>
internal static class BuildingRows
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float FieldOfView = 30f;

    private static readonly string[] Buildings = ["Well", "Granary", "Lookout"];

    public static void Write(Studio studio, string folder)
    {
        Directory.CreateDirectory(folder);
        var ghostMaterial = new Material("Ghost") { IsTransparent = true, Tint = Color.White.WithAlpha(0.45f), CastsShadows = false };
        foreach (var building in Buildings)
        {
            var models = new[] { building + "Ghost", building, building + "Grand" }.Select(ModelCatalog.Get).ToArray();
            var spacing = models.Max(m => MathF.Max(m.Bounds.Size.X, m.Bounds.Size.Z)) * 1.25f;
            var placed = new List<SceneObject> { studio.Place(Model(ModelCatalog.Get("BuildingPlot"), new Vector3(spacing, 0f, 0f), null)) };
            var bounds = BoundingBox.Empty;
            for (var i = 0; i < models.Length; i++)
            {
                // +X is on the left as seen from the front, so the row runs from +X to -X.
                var at = new Vector3(spacing * (1 - i), 0f, 0f);
                placed.Add(studio.Place(Model(models[i], at, i == 0 ? ghostMaterial : null)));
                bounds = bounds.Union(new BoundingBox(models[i].Bounds.Min + at, models[i].Bounds.Max + at));
            }

            var picture = studio.View(Eye(bounds), bounds.Center, FieldOfView, farClip: 100f, Width, Height);
            PngFile.Write(Path.Combine(folder, building + ".png"), picture, Width, Height);
            placed.ForEach(studio.Remove);
        }

        Console.WriteLine($"{Buildings.Length} rows of buildings in {folder}");
    }

    private static SceneObject Model(Mesh mesh, Vector3 position, Material? material) => new(mesh.Name)
    {
        Position = position,
        Components = { new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = material is null } },
    };

    /// <summary>Far enough along the three-quarter view for the whole row to fit the picture's width and height.</summary>
    private static Vector3 Eye(BoundingBox bounds)
    {
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var fit = MathF.Max(bounds.Size.Y * 0.5f / halfHeight, bounds.Size.X * 0.5f / (halfHeight * Width / Height));
        return bounds.Center + (Vector3.Normalize(new Vector3(0.25f, 0.3f, 1f)) * ((fit * 1.15f) + (bounds.Size.Z * 0.5f)));
    }
}
