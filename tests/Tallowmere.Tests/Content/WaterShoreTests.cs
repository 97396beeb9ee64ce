/*
 * Enters the shipped gameplay scene and compares each vertex of its water meshes with the terrain
 * height below it, so that water has faded out wherever the ground reaches it. Offending vertices
 * are gathered first and asserted once, so a failure lists up to ten places.
 */
using Tallowmere.Content.Places;
using Tallowmere.Engine.Rendering;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content;

/// <summary>Where the meadow's water meets its ground.</summary>
public sealed class WaterShoreTests
{
    [Fact]
    public void Every_sheet_of_water_is_clear_where_the_ground_rises_to_it_so_no_hard_shore_line_shows()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var sheets = game.Host.FindObjectsOf<MeshRenderer>().Where(renderer => renderer.Material?.Name == "Water").ToList();
        // Guards the loop: if the material name stopped matching, no sheet would be found and the
        // test would pass on nothing.
        Assert.True(sheets.Count >= 5, "the lake and the puddles");
        var problems = new List<string>();
        foreach (var sheet in sheets)
        {
            var mesh = sheet.Mesh!;
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                // Mesh positions are local to the sheet, while the terrain height is asked for in
                // world X and Z.
                var at = sheet.Transform.TransformPoint(mesh.Positions[i]);
                var ground = MeadowTerrain.HeightAt(at.X, at.Z);
                if (ground >= at.Y && mesh.Colors[i].A > 0.02f)
                {
                    problems.Add($"{sheet.SceneObject.Name} is {mesh.Colors[i].A:0.00} opaque at {at}, where the ground is {ground - at.Y:0.000} m above it");
                }
            }
        }

        Assert.True(problems.Count == 0, $"{problems.Count} places:\n" + string.Join('\n', problems.Take(10)));
    }
}
