namespace Tallowmere.Engine.Rendering;

/// <summary>
/// The edges of a sprite, in texture pixels, that keep their size when it stretches: corners stay round
/// while the middle grows.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public static readonly SpriteBorder None = default;

    public static SpriteBorder All(float size) => new(size, size, size, size);

    public bool IsEmpty => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;
}
