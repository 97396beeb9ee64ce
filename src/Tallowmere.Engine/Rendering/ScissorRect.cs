namespace Tallowmere.Engine.Rendering;

/// <summary>A clipping rectangle in whole screen pixels from the top left; what a renderer hands its scissor test.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    /// <summary>The pixels that <paramref name="rect"/> touches at least partly, within a screen of this size.</summary>
    public static ScissorRect Covering(PixelRect rect, int screenWidth, int screenHeight)
    {
        var left = Math.Clamp((int)MathF.Floor(rect.X), 0, screenWidth);
        var top = Math.Clamp((int)MathF.Floor(rect.Y), 0, screenHeight);
        var right = Math.Clamp((int)MathF.Ceiling(rect.Right), left, screenWidth);
        var bottom = Math.Clamp((int)MathF.Ceiling(rect.Bottom), top, screenHeight);
        return new ScissorRect(left, top, right - left, bottom - top);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
