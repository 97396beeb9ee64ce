/*
 * Plays one given clip through a given source at each click of the Button on the same object.
 * Nothing is heard until Constructor has attached the listener, which OnDestroy takes off again.
 */
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu;

/// <summary>Makes its button's click heard, once wired by the scene's handler.</summary>
public sealed class ButtonClickSFX : Component
{
    private Button? button;
    private AudioSource? audioSource;
    private AudioClip? audioClip;
    private bool isInitialized;

    public void Constructor(AudioSource? audioSource, AudioClip? audioClip)
    {
        // The first call wins: a repeat would add the listener again and sound twice per click, so
        // the source and clip stay as first given.
        if (isInitialized)
        {
            return;
        }

        this.audioSource = audioSource;
        this.audioClip = audioClip;
        button = SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
        isInitialized = true;
    }

    protected override void OnDestroy()
    {
        if (isInitialized)
        {
            button?.OnClick.RemoveListener(OnClick);
        }
    }

    private void OnClick()
    {
        if (isInitialized && audioSource is not null && audioClip is not null)
        {
            audioSource.PlayOneShot(audioClip);
        }
    }
}
