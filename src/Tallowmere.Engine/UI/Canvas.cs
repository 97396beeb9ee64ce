using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// The root of a screen overlay: its element fills the window, and everything below it is laid out
/// against the reference resolution, scaled to the window's pixels. Canvases draw in order of
/// <see cref="SortOrder"/>, the highest on top and first to take the pointer.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private float match = 0.5f;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 scales with the window's width, 1 with its height, in between a blend of both (on a log scale).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per reference pixel, as last laid out.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Order among canvases of equal sort order: the one created later is on top.</summary>
    internal int CreationIndex { get; set; }

    internal RectLayout Layout { get; private set; } = null!;

    /// <summary>
    /// The scale for a window: halfway between matching width and matching height, on a log scale, so
    /// that a wide and a tall screen of the same area get the same scale.
    /// </summary>
    public static float ScaleFor(int screenWidth, int screenHeight, Vector2 reference, float matchWidthOrHeight)
    {
        if (!(reference.X > 0f && reference.Y > 0f) || screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        var byWidth = MathF.Log2(screenWidth / reference.X);
        var byHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, byWidth + ((byHeight - byWidth) * matchWidthOrHeight));
    }

    protected override void OnCreate()
    {
        Layout = SceneObject.GetComponent<RectLayout>() ?? AddLayout();
        Host.Ui.Add(this);
    }

    protected override void OnDestroy() => Host.Ui.Remove(this);

    private RectLayout AddLayout()
    {
        var layout = RectLayout.Stretch();
        SceneObject.Components.Add(layout);
        return layout;
    }
}
