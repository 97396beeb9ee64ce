namespace Tallowmere.Engine.Platform;

/// <summary>The drawable area in pixels, as the host last reported it.</summary>
public sealed class Screen
{
    public Screen(int width, int height) => Resize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Pixels per logical point of the window; 2 on a typical high-density display.</summary>
    public float PixelDensity { get; private set; } = 1f;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public void Resize(int width, int height, float pixelDensity = 1f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        PixelDensity = pixelDensity > 0f ? pixelDensity : 1f;
    }
}
