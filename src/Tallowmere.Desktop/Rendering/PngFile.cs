using StbImageWriteSharp;

namespace Tallowmere.Desktop.Rendering;

/// <summary>Writes RGBA pictures, row by row from the top left, as PNG files.</summary>
public static class PngFile
{
    public static void Write(string path, byte[] rgba, int width, int height)
    {
        using var stream = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
    }
}
