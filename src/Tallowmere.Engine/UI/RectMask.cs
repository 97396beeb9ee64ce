using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI;

/// <summary>Clips everything below its element to the element's rectangle, for drawing and for the pointer alike.</summary>
public sealed class RectMask : Component
{
}
