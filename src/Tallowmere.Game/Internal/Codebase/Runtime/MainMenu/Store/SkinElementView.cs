using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

/// <summary>One cell of the store: the skin's picture, the button that chooses it, and the frame round the worn one.</summary>
public sealed class SkinElementView : Component
{
    public Image? Icon;
    public Button? SelectSkinButton;
    public SceneObject? GreenOutline;
    public string? SkinId;

    public void SetGreenOutline(string? skinId) => GreenOutline?.SetActive(string.Equals(SkinId, skinId, StringComparison.Ordinal));
}
