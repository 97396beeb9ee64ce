using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Interface.Curtain;

/// <summary>The loading curtain's three paintings: the stump at dusk, the lake in the morning, fireflies at night.</summary>
internal static class CurtainPictures
{
    public const int Width = 960;
    public const int Height = 540;

    /// <summary>Painted at half the reference resolution and drawn stretched; soft paintings lose nothing by it.</summary>
    private const float PixelsPerUnit = 0.5f;

    private static readonly Lazy<Sprite[]> All = new(() => PaintAll(
    [
        ("Dusk by the stump", new MeadowPainting(Palette.DuskTop, Palette.DuskHorizon, Palette.DuskHorizon, SunHeight: 0.62f, StumpGlows: true, Fireflies: 6, Seed: 11)),
        ("Morning at the lake", new MeadowPainting(Palette.MorningTop, Palette.MorningHorizon, Color.Rgb(0xFFF6D6), SunHeight: 0.35f, StumpGlows: false, Fireflies: 0, Seed: 23, Lake: true)),
        ("Fireflies at night", new MeadowPainting(Palette.NightTop, Palette.NightHorizon, Color.Rgb(0xE8EEFF), SunHeight: 0.22f, StumpGlows: true, Fireflies: 28, Seed: 37)),
    ]));

    public static Sprite[] Sprites => All.Value;

    /// <summary>The paintings are independent, so they are painted side by side.</summary>
    private static Sprite[] PaintAll((string Name, MeadowPainting Painting)[] paintings)
    {
        var sprites = new Sprite[paintings.Length];
        Parallel.For(0, paintings.Length, i =>
        {
            var texture = new Texture(Width, Height, name: paintings[i].Name);
            paintings[i].Painting.Paint(texture);
            sprites[i] = new Sprite(texture, pixelsPerUnit: PixelsPerUnit, name: paintings[i].Name);
        });
        return sprites;
    }
}
