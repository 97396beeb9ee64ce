/*
 * Pairs the horizontal and vertical axis readings as one immutable value.
 */
using System.Globalization;
using System.Numerics;

namespace Tallowmere;

/// <summary>The two movement axes of one moment.</summary>
public readonly struct InputData(float horizontal, float vertical)
{
    public float Horizontal { get; } = horizontal;

    public float Vertical { get; } = vertical;

    /// <summary>
    /// X is horizontal and Y vertical, without normalising: axes (1, 1) give a length of about
    /// 1.41.
    /// </summary>
    public Vector2 AsVector2() => new(Horizontal, Vertical);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Horizontal: {0} | Vertical: {1}", Horizontal, Vertical);
}
