/*
 * Switches the banner on, fills in its text, plays confetti and sound, and takes it all away again
 * after a delay. ShowOn4Sec and ShowOnNSec check IsShowing and start ShowFor, which calls Show,
 * waits, calls Hide and then clears the handle in banner. Show and Hide can also be called
 * directly; they neither read nor set that handle. A part left unassigned is skipped.
 */
using System.Collections;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>The level-up banner with its confetti; one at a time, and a request while one shows is dropped.</summary>
public sealed class UpgradeLevelView : Component
{
    public SceneObject? Root;
    public Text? LevelText;
    public ParticleEffect? ConfettiParticles;
    public AudioSource? ConfettiSound;
    public AudioClip? ConfettiSoundClip;
    public LocalizedString? localizedMessage;

    private Routine? banner;

    /// <summary>Whether a banner is on its way; a routine ended by switching the banner off no longer counts, so later banners are not shut out.</summary>
    public bool IsShowing => banner is { IsRunning: true };

    public void Show(int currentLevel)
    {
        Root?.SetActive(true);
        if (LevelText is not null && localizedMessage is not null)
        {
            // The message gets the level before and the level reached: a currentLevel of 5 passes
            // 4 and 5.
            LevelText.Value = localizedMessage.GetLocalizedString(currentLevel - 1, currentLevel);
        }

        ConfettiParticles?.Play();
        if (ConfettiSound is not null && ConfettiSoundClip is not null)
        {
            ConfettiSound.PlayOneShot(ConfettiSoundClip);
        }
    }

    public void Hide()
    {
        Root?.SetActive(false);
        ConfettiParticles?.Stop();
        ConfettiSound?.Stop();
    }

    public void ShowOn4Sec(int level)
    {
        if (!IsShowing)
        {
            banner = StartRoutine(ShowFor(level, 4f, 0f, null));
        }
    }

    public void ShowOnNSec(int level, float duration, float cooldownCallCollback, Action? onComplete = null)
    {
        if (!IsShowing)
        {
            banner = StartRoutine(ShowFor(level, duration, cooldownCallCollback, onComplete));
        }
    }

    protected override void OnCreate() => Root?.SetActive(false);

    private IEnumerator ShowFor(int level, float duration, float cooldown, Action? onComplete)
    {
        Show(level);
        yield return WaitForSecondsCache.Get(duration);
        Hide();
        // Cleared before the cooldown, so that a new banner may start while this routine still
        // waits to call back.
        banner = null;
        // The cooldown only delays the callback, so without one the routine ends here.
        if (onComplete is null)
        {
            yield break;
        }

        yield return WaitForSecondsCache.Get(cooldown);
        onComplete();
    }
}
