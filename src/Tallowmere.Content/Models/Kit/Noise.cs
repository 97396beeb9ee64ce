using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// Smooth gradient noise in three dimensions, the same for the same seed on every run, so that a
/// model's bumps and blotches never change between processes.
/// </summary>
public readonly struct Noise(int seed)
{
    /// <summary>Gradient noise at <paramref name="point"/>, roughly −1 to 1, changing over about one unit.</summary>
    public float At(Vector3 point)
    {
        var x0 = (int)MathF.Floor(point.X);
        var y0 = (int)MathF.Floor(point.Y);
        var z0 = (int)MathF.Floor(point.Z);
        var f = point - new Vector3(x0, y0, z0);
        var u = Fade(f.X);
        var v = Fade(f.Y);
        var w = Fade(f.Z);

        var x00 = Lerp(Corner(x0, y0, z0, f), Corner(x0 + 1, y0, z0, f - Vector3.UnitX), u);
        var x10 = Lerp(Corner(x0, y0 + 1, z0, f - Vector3.UnitY), Corner(x0 + 1, y0 + 1, z0, f - new Vector3(1, 1, 0)), u);
        var x01 = Lerp(Corner(x0, y0, z0 + 1, f - Vector3.UnitZ), Corner(x0 + 1, y0, z0 + 1, f - new Vector3(1, 0, 1)), u);
        var x11 = Lerp(Corner(x0, y0 + 1, z0 + 1, f - new Vector3(0, 1, 1)), Corner(x0 + 1, y0 + 1, z0 + 1, f - Vector3.One), u);
        return Lerp(Lerp(x00, x10, v), Lerp(x01, x11, v), w) * 1.4f;
    }

    /// <summary>Several octaves of <see cref="At"/>, each twice as fine and half as strong: bark, rock and blotches.</summary>
    public float Fractal(Vector3 point, int octaves = 3)
    {
        var sum = 0f;
        var amplitude = 1f;
        var total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += At(point + new Vector3(octave * 17.3f)) * amplitude;
            total += amplitude;
            point *= 2f;
            amplitude *= 0.5f;
        }

        return sum / total;
    }

    /// <summary>A number from 0 to 1 fixed by the seed and <paramref name="index"/>: where to put the nth leaf or spot.</summary>
    public float Scatter(int index, int channel = 0) => (Hash(index, channel, 0x51ed) & 0xffffff) / (float)0x1000000;

    private float Corner(int x, int y, int z, Vector3 offset)
    {
        // Twelve edge directions of a cube, picked by hash, keep the noise free of axis-aligned streaks.
        return (Hash(x, y, z) % 12) switch
        {
            0 => offset.X + offset.Y,
            1 => -offset.X + offset.Y,
            2 => offset.X - offset.Y,
            3 => -offset.X - offset.Y,
            4 => offset.X + offset.Z,
            5 => -offset.X + offset.Z,
            6 => offset.X - offset.Z,
            7 => -offset.X - offset.Z,
            8 => offset.Y + offset.Z,
            9 => -offset.Y + offset.Z,
            10 => offset.Y - offset.Z,
            _ => -offset.Y - offset.Z,
        };
    }

    private uint Hash(int x, int y, int z)
    {
        var h = (uint)seed * 0x9E3779B9u;
        h ^= (uint)x * 0x85EBCA6Bu;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE35u;
        h = (h << 17) | (h >> 15);
        h ^= (uint)z * 0x27D4EB2Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        return h ^ (h >> 15);
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
