namespace Tallowmere.Engine.Rendering;

/// <summary>
/// A picture made by code: RGBA8 pixels, row by row from the top left, premultiplied by alpha so that
/// soft edges blend without dark fringes. A renderer uploads it on first use and again whenever
/// <see cref="Version"/> moves on, so whoever changes <see cref="Pixels"/> calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class Texture
{
    private static int lastId;

    public Texture(int width, int height, TextureFilter filter = TextureFilter.Linear, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Filter = filter;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>Unique in the process; lets a renderer order or key its uploads without holding the object.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFilter Filter { get; }

    /// <summary>Width × height × 4 bytes, premultiplied RGBA.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Moves on with every change of the pixels or the size; a renderer re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; } = 1;

    public void MarkChanged() => Version++;

    /// <summary>Writes one pixel from a straight-alpha colour.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var packed = color.ToPremultipliedRgba32();
        var at = ((y * Width) + x) * 4;
        Pixels[at] = (byte)packed;
        Pixels[at + 1] = (byte)(packed >> 8);
        Pixels[at + 2] = (byte)(packed >> 16);
        Pixels[at + 3] = (byte)(packed >> 24);
    }

    /// <summary>Fills every pixel with one straight-alpha colour.</summary>
    public void Fill(Color color)
    {
        var packed = color.ToPremultipliedRgba32();
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        pixels.Fill(BitConverter.IsLittleEndian ? packed : System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(packed));
        MarkChanged();
    }

    /// <summary>Makes the texture larger, keeping what it held at the top left; new pixels are clear.</summary>
    public void Grow(int width, int height)
    {
        if (width < Width || height < Height)
        {
            throw new ArgumentException($"'{Name}' can only grow: {Width}×{Height} to {width}×{height}.");
        }

        var pixels = new byte[width * height * 4];
        for (var row = 0; row < Height; row++)
        {
            Buffer.BlockCopy(Pixels, row * Width * 4, pixels, row * width * 4, Width * 4);
        }

        Pixels = pixels;
        Width = width;
        Height = height;
        MarkChanged();
    }

    public override string ToString() => $"{Name} {Width}×{Height} v{Version}";
}
