using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>
/// Something drawn in the UI: it fills its element's rectangle and, as a raycast target, takes the
/// pointer there. One graphic per object; the object's <see cref="RectLayout"/> is added if missing.
/// </summary>
public abstract class Graphic : Component
{
    private RectLayout? layout;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here. It does not depend on colour or alpha: a clear graphic still blocks.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectLayout Layout => layout ??= SceneObject.GetComponent<RectLayout>() ?? AddLayout();

    /// <summary>A colour laid over <see cref="Color"/> by a button's look, so the designer's colour stays as set.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Adds this graphic's quads to <paramref name="list"/>. <paramref name="color"/> is the colour to
    /// draw in: <see cref="Color"/> with the tint and every fading group above already applied.
    /// </summary>
    protected internal abstract void Populate(UiDrawList list, RectLayout element, Color color);

    /// <summary>Whether a point inside the element's rectangle is on the graphic, for the pointer: everywhere, unless the graphic is shaped.</summary>
    protected internal virtual bool Covers(Vector2 screenPoint, PixelRect rect) => true;

    protected override void OnCreate() => _ = Layout;

    private RectLayout AddLayout()
    {
        var added = new RectLayout();
        SceneObject.Components.Add(added);
        return added;
    }
}
