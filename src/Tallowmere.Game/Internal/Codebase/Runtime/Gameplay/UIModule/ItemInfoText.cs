using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>Holds the item label: its object to show and hide and its text to fill.</summary>
public sealed class ItemInfoText : Component
{
    public SceneObject? Root;
    public Text? Text;
}
