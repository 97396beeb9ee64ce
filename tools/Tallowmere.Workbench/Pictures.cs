using Tallowmere.Content.Audio;
using Tallowmere.Content.Models;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Workbench;

/// <summary>Writes every model as a picture, a sheet of them all, each building's levels in a row, the characters' clips and coats, every particle effect over time, the meadow's views and map, the inside of the nest, the HUD over the meadow, the build window and the plots in play, the items in play, a rat fight with maps of the rats' ground, and every sound as a WAV file.</summary>
internal static class Pictures
{
    private const int Tile = 384;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        WriteSounds(Path.Combine(folder, "sounds"));
        using (var studio = Studio.Open())
        {
            WriteModels(studio, Path.Combine(folder, "models"), Path.Combine(folder, "models.png"));
            BuildingRows.Write(studio, Path.Combine(folder, "buildings"));
            ClipStrips.Write(studio, Path.Combine(folder, "characters"));
            SkinSheet.Write(studio, Path.Combine(folder, "skins"), Path.Combine(folder, "skins.png"));
            EffectStrips.Write(studio, Path.Combine(folder, "effects"));
        }

        MeadowViews.Write(Path.Combine(folder, "meadow"));
        NestViews.Write(Path.Combine(folder, "nest"));
        HudViews.Write(Path.Combine(folder, "hud"));
        BuildingViews.Write(Path.Combine(folder, "play-buildings"));
        ItemViews.Write(Path.Combine(folder, "items"));
        RatViews.Write(Path.Combine(folder, "rats"));
        MenuViews.Write(Path.Combine(folder, "menu"));
    }

    private static void WriteSounds(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var sound in SoundCatalog.All)
        {
            WavFile.Save(sound.Clip, Path.Combine(folder, sound.Name + ".wav"));
        }

        Console.WriteLine($"{SoundCatalog.All.Count} sounds in {folder}");
    }

    private static void WriteModels(Studio studio, string folder, string sheetPath)
    {
        Directory.CreateDirectory(folder);
        var sheet = new ContactSheet(Tile, columns: 6, ModelCatalog.Names.Count);
        foreach (var name in ModelCatalog.Names)
        {
            var picture = studio.Portrait(ModelCatalog.Get(name), Tile);
            Desktop.Rendering.PngFile.Write(Path.Combine(folder, name + ".png"), picture, Tile, Tile);
            sheet.Add(picture);
        }

        sheet.Save(sheetPath);
        Console.WriteLine($"{ModelCatalog.Names.Count} models in {folder}, and a sheet of them in {sheetPath}");
    }
}
