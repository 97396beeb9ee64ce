using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// A colour with straight (not premultiplied) alpha, each channel 0 to 1. Channels above 1 are kept,
/// so that a tint can brighten; they are clamped only when packed for drawing.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From 0xRRGGBB, as designers write colours.</summary>
    public static Color Rgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Each colour channel times <paramref name="factor"/>; alpha stays.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Premultiplied and packed as bytes R, G, B, A in memory order: what the UI draw list carries.</summary>
    public uint ToPremultipliedRgba32()
    {
        var a = Math.Clamp(A, 0f, 1f);
        return PackByte(R * a) | (PackByte(G * a) << 8) | (PackByte(B * a) << 16) | (PackByte(a) << 24);
    }

    private static uint PackByte(float value) => (uint)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
