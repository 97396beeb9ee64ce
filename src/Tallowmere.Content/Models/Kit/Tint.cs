using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Kit;

/// <summary>Ways to paint vertices: gradients, blotches and the darkening where a thing meets the ground.</summary>
public static class Tint
{
    /// <summary>From <paramref name="low"/> at height <paramref name="from"/> to <paramref name="high"/> at <paramref name="to"/>, eased at both ends.</summary>
    public static Color AlongY(Vector3 point, float from, float to, Color low, Color high) =>
        Color.Lerp(low, high, SmoothStep((point.Y - from) / (to - from)));

    /// <summary>Like <see cref="AlongY"/> along any <paramref name="axis"/> through the origin.</summary>
    public static Color Along(Vector3 point, Vector3 axis, float from, float to, Color start, Color end) =>
        Color.Lerp(start, end, SmoothStep((Vector3.Dot(point, axis) - from) / (to - from)));

    /// <summary>Brightens and darkens by up to <paramref name="amount"/> in soft blotches <paramref name="scale"/> metres across.</summary>
    public static Color Mottle(Color color, Noise noise, Vector3 point, float scale, float amount) =>
        color.Shade(1f + (noise.Fractal(point / scale, 2) * amount));

    /// <summary>Blends towards <paramref name="other"/> where the noise is high: moss on rock, spots on a cap.</summary>
    public static Color Patch(Color color, Color other, Noise noise, Vector3 point, float scale, float threshold) =>
        Color.Lerp(color, other, SmoothStep((noise.Fractal(point / scale, 2) - threshold) * 4f));

    /// <summary>Darker near the ground, as the light that reaches the foot of a thing is less: a cheap ambient occlusion.</summary>
    public static Color GroundShade(Color color, float height, float reach, float strength = 0.45f) =>
        color.Shade(1f - (strength * (1f - SmoothStep(height / reach))));

    /// <summary>Darker on faces that look down, where the sky does not reach.</summary>
    public static Color Underside(Color color, Vector3 normal, float strength = 0.3f) =>
        color.Shade(1f - (strength * SmoothStep(-normal.Y)));

    /// <summary>1 at 0, falling smoothly to 0 at ±<paramref name="width"/>: a band of colour.</summary>
    public static float Bell(float x, float width) => 1f - SmoothStep(MathF.Abs(x) / width);

    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
