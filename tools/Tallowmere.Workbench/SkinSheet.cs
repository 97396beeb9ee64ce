/*
 * Dresses a single mouse in each coat in turn, and each picture goes both to its own PNG and to
 * the contact sheet, which is saved last.
 */
using Tallowmere.Content.Characters;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Animation;

namespace Tallowmere.Workbench;

/// <summary>The mouse in every coat of the skin catalogue, each on its own and all on one sheet.</summary>
internal static class SkinSheet
{
    private const int Tile = 384;

    public static void Write(Studio studio, string folder, string sheetPath)
    {
        Directory.CreateDirectory(folder);
        var sheet = new ContactSheet(Tile, columns: 3, MouseCoats.Ids.Count);
        var mouse = studio.Place(Mouse.Rig.CreateObject());
        // Posed once at time zero; Picture only runs frames of no time, so the pose holds across
        // coats.
        mouse.GetComponent<Animator>()!.Evaluate(0f);
        foreach (var id in MouseCoats.Ids)
        {
            Mouse.Wear(mouse, id);
            // Bounds come from the rig, not the worn coat, keeping the framing alike.
            var picture = studio.Picture(Mouse.Rig.BindMesh.Bounds, Studio.ThreeQuarter, Tile);
            PngFile.Write(Path.Combine(folder, id + ".png"), picture, Tile, Tile);
            sheet.Add(picture);
        }

        studio.Remove(mouse);
        sheet.Save(sheetPath);
        Console.WriteLine($"{MouseCoats.Ids.Count} coats in {folder}, and a sheet of them in {sheetPath}");
    }
}
