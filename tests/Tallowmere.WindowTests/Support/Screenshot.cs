/*
 * Captures a virtual display's root window into memory and measures how much of a rectangle has a
 * given colour or differs from another capture. Take has import write a temporary PPM file, and
 * FromPpm parses its header and copies out the pixels. The two share methods then compare pixel by
 * pixel through Pixel. Rectangles are in screen coordinates and are clipped to the image before
 * anything is counted.
 */
using System.Globalization;
using System.Text;

namespace Tallowmere.WindowTests.Support;

/// <summary>What the virtual screen shows, read through ImageMagick's import as plain RGB.</summary>
public sealed class Screenshot
{
    /// <summary>
    /// Rows from the top down, three bytes per pixel in R, G, B order, so the length is Width *
    /// Height * 3.
    /// </summary>
    private readonly byte[] rgb;

    private Screenshot(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Take(VirtualDisplay display)
    {
        // The GUID keeps captures that run side by side from overwriting each other's file.
        var file = Path.Combine(Path.GetTempPath(), $"tallowmere-shot-{Guid.NewGuid():N}.ppm");
        try
        {
            ExternalCommand.Output("import", ["-display", display.Name, "-window", "root", "-depth", "8", $"ppm:{file}"]);
            return FromPpm(File.ReadAllBytes(file));
        }
        finally
        {
            // Delete does not throw for a missing file, so when import writes nothing its own
            // failure still reaches the caller.
            File.Delete(file);
        }
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // With Width 1280, pixel (2, 1) starts at (1280 + 2) * 3 = 3846. Callers keep x below
        // Width, since a larger x lands in a later row.
        var offset = ((y * Width) + x) * 3;
        return (rgb[offset], rgb[offset + 1], rgb[offset + 2]);
    }

    /// <summary>The share of pixels in the rectangle that are within <paramref name="tolerance"/> of the colour on every channel.</summary>
    public double ShareOfColour(WindowGeometry area, (byte R, byte G, byte B) colour, int tolerance = 4)
    {
        var matching = 0;
        var total = 0;
        // Clipping lets a window hang off the screen: X = -10 with Width 100 counts columns 0 to
        // 89 only.
        for (var y = Math.Max(0, area.Y); y < Math.Min(Height, area.Y + area.Height); y++)
        {
            for (var x = Math.Max(0, area.X); x < Math.Min(Width, area.X + area.Width); x++)
            {
                var (r, g, b) = Pixel(x, y);
                total++;
                if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance)
                {
                    matching++;
                }
            }
        }

        // A rectangle wholly outside the image counts nothing and gives 0, where the division
        // would give NaN.
        return total == 0 ? 0 : (double)matching / total;
    }

    /// <summary>The share of pixels in the rectangle that differ from <paramref name="other"/> by more than <paramref name="tolerance"/> on some channel.</summary>
    public double ShareChangedFrom(Screenshot other, WindowGeometry area, int tolerance = 12)
    {
        ArgumentNullException.ThrowIfNull(other);
        var changed = 0;
        var total = 0;
        // The smaller of the two images sets the limit, so both Pixel calls stay in range when the
        // sizes differ.
        for (var y = Math.Max(0, area.Y); y < Math.Min(Math.Min(Height, other.Height), area.Y + area.Height); y++)
        {
            for (var x = Math.Max(0, area.X); x < Math.Min(Math.Min(Width, other.Width), area.X + area.Width); x++)
            {
                var (r, g, b) = Pixel(x, y);
                var (otherR, otherG, otherB) = other.Pixel(x, y);
                total++;
                if (Math.Abs(r - otherR) > tolerance || Math.Abs(g - otherG) > tolerance || Math.Abs(b - otherB) > tolerance)
                {
                    changed++;
                }
            }
        }

        return total == 0 ? 0 : (double)changed / total;
    }

    /// <summary>Reads a binary PPM (P6) with 8-bit channels.</summary>
    private static Screenshot FromPpm(byte[] file)
    {
        var position = 0;
        var fields = new string[4];
        for (var i = 0; i < fields.Length; i++)
        {
            // Reads the magic, width, height and maximum value in that order, as in "P6 1280 800
            // 255".
            fields[i] = NextToken(file, ref position);
        }

        if (fields[0] != "P6" || fields[3] != "255")
        {
            throw new InvalidDataException($"Not an 8-bit binary PPM: {string.Join(' ', fields)}.");
        }

        var width = int.Parse(fields[1], CultureInfo.InvariantCulture);
        var height = int.Parse(fields[2], CultureInfo.InvariantCulture);

        // One whitespace byte separates the header from the pixels.
        position++;
        // AsSpan throws if the file holds fewer pixel bytes than its header promises.
        var rgb = file.AsSpan(position, width * height * 3).ToArray();
        return new Screenshot(width, height, rgb);
    }

    private static string NextToken(byte[] file, ref int position)
    {
        while (position < file.Length && (char.IsWhiteSpace((char)file[position]) || file[position] == '#'))
        {
            if (file[position] == '#')
            {
                while (position < file.Length && file[position] != '\n')
                {
                    position++;
                }
            }
            else
            {
                position++;
            }
        }

        var token = new StringBuilder();
        // Stops at the whitespace without consuming it; FromPpm relies on that to step over
        // exactly one byte before the pixels.
        while (position < file.Length && !char.IsWhiteSpace((char)file[position]))
        {
            token.Append((char)file[position++]);
        }

        return token.ToString();
    }
}
