using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.LocalizationModule;

/// <summary>
/// Puts the picture of the player's language on the image of its object. The picture event beside it calls
/// <see cref="UpdateImageSprite"/>; that link is made where the scene is put together.
/// </summary>
public sealed class LocalizedImageBinder : Component
{
    private Image? image;
    private LocalizedSpriteEvent? spriteEvent;

    /// <summary>The picture event found beside the binder, if any.</summary>
    public LocalizedSpriteEvent? SpriteEvent => spriteEvent;

    public void UpdateImageSprite(Sprite sprite)
    {
        image ??= SceneObject.GetComponent<Image>();
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>Finds the image and the picture event of its object; it changes nothing.</summary>
    public void SetupBindings()
    {
        image = SceneObject.GetComponent<Image>();
        spriteEvent = SceneObject.GetComponent<LocalizedSpriteEvent>();
    }

    protected override void OnCreate() => SetupBindings();
}
