using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Places;

/// <summary>
/// A tile of ripples for still water: soft bright crests over a deeper blue, made of waves that repeat exactly
/// across the tile, so the picture can slide over the surface with no seam.
/// </summary>
internal static class WaterRipples
{
    private const int Size = 256;

    private static readonly Color Deep = Color.Rgb(0x3F8CB8);
    private static readonly Color Shallow = Color.Rgb(0x79BEDD);
    private static readonly Color Glint = Color.Rgb(0xE4F4FA);

    /// <summary>Whole numbers of waves across the tile in X and Z, with their phases: only whole numbers tile.</summary>
    private static readonly (int X, int Z, float Phase, float Weight)[] Waves =
    [
        (1, 2, 0.3f, 1f), (3, -1, 1.7f, 0.8f), (-2, 3, 4.1f, 0.7f), (5, 2, 2.2f, 0.45f), (-4, -5, 0.9f, 0.4f), (7, -3, 5.3f, 0.3f), (2, 8, 3.6f, 0.25f),
    ];

    public static Texture Paint()
    {
        var texture = new Texture(Size, Size, TextureFilter.Linear, "Water ripples");
        var total = Waves.Sum(wave => wave.Weight);
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var height = 0f;
                foreach (var (x, z, phase, weight) in Waves)
                {
                    height += weight * MathF.Sin((MathF.Tau * ((x * column) + (z * row)) / Size) + phase);
                }

                var t = 0.5f + (0.5f * height / total);
                var colour = Color.Lerp(Deep, Shallow, t);
                // Crests catch the sky as thin bright lines rather than blotches.
                var glint = MathF.Pow(MeadowShape.SmoothStep(0.74f, 0.92f, t), 2f);
                texture.SetPixel(column, row, Color.Lerp(colour, Glint, glint * 0.7f));
            }
        }

        texture.MarkChanged();
        return texture;
    }
}
