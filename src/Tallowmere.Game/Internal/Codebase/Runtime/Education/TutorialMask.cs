using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// Dims the screen round a target with four panels, above, below, left and right of it, and leaves the target
/// itself clear. Rectangles are measured as the UI lays them out: from the top left of the screen, downwards.
/// </summary>
public sealed class TutorialMask : Component
{
    public RectLayout? topOverlay;
    public RectLayout? bottomOverlay;
    public RectLayout? leftOverlay;
    public RectLayout? rightOverlay;
    public Canvas? Canvas;

    /// <summary>The screen rectangle of <paramref name="rectTransform"/>, in pixels. Canvases draw over the screen, so its laid-out rectangle is that already.</summary>
    public static PixelRect GetScreenRect(RectLayout rectTransform, Canvas? canvas)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        return rectTransform.Rect;
    }

    /// <summary>Frames <paramref name="target"/>: the four panels cover the whole screen but the target.</summary>
    public void Highlight(RectLayout target)
    {
        var screen = GetScreenRect(target, Canvas).Intersect(new PixelRect(0f, 0f, Host.Screen.Width, Host.Screen.Height));
        var scale = MathF.Max(Canvas?.ScaleFactor ?? 1f, 1e-6f);
        var (x, y, w, h) = (screen.X / scale, screen.Y / scale, screen.Width / scale, screen.Height / scale);
        var (width, height) = (Host.Screen.Width / scale, Host.Screen.Height / scale);
        Place(topOverlay, 0f, 0f, width, y);
        Place(bottomOverlay, 0f, y + h, width, height - (y + h));
        Place(leftOverlay, 0f, y, x, h);
        Place(rightOverlay, x + w, y, width - (x + w), h);
    }

    // Each panel hangs from the screen's top left, so its offset and size are the rectangle itself.
    private static void Place(RectLayout? panel, float x, float y, float width, float height)
    {
        if (panel is null)
        {
            return;
        }

        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(x, y);
        panel.SizeDelta = new Vector2(MathF.Max(width, 0f), MathF.Max(height, 0f));
    }
}
