using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu;

/// <summary>Gives every click-sound button of the scene, hidden ones included, the scene's one click source and sound.</summary>
public sealed class ButtonClickSFXHandler : Component
{
    public AudioSource? audioSource;
    public AudioClip? clip;

    private readonly List<ButtonClickSFX> buttons = [];

    protected override void OnCreate()
    {
        Host.FindObjectsOfType(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            button.Constructor(audioSource, clip);
        }
    }
}
