using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// A soft tap when the button beside it is clicked. It hears the click itself rather than being a click
/// listener, so the button's own listeners are only those that the game adds.
/// </summary>
internal sealed class ButtonClickSound : Component, IPointerClickHandler
{
    public AudioSource? Source;
    public AudioClip? Clip;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Source is not null && Clip is not null && SceneObject.GetComponent<Button>() is { } button && button.IsInteractable())
        {
            Source.PlayOneShot(Clip);
        }
    }
}
