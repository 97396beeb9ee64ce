using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

/// <summary>
/// A trigger that shows one button while the hero is inside, pressable only while the need it serves is pressing:
/// the bed's Sleep button, the toilet's button.
/// </summary>
public abstract class NeedButtonZone : Component
{
    private Action? press;

    protected bool heroInZone;
    protected bool isSubscribed;

    protected IHeroStatsService? HeroStatsService { get; private set; }

    protected IProgressService? ProgressService { get; private set; }

    protected IGameplayUIService? UIService { get; private set; }

    /// <summary>The button this zone shows.</summary>
    protected abstract UIElementId ButtonId { get; }

    /// <summary>Whether the need is pressing enough for the button to be pressed.</summary>
    protected abstract bool NeedIsPressing { get; }

    /// <summary>Makes the zone's collider a trigger.</summary>
    public void Validate()
    {
        if (SceneObject.GetComponent<Collider>() is { } collider)
        {
            collider.IsTrigger = true;
        }
    }

    protected void SetServices(IHeroStatsService heroStatsService, IProgressService progressService, IGameplayUIService uiService)
    {
        HeroStatsService = heroStatsService;
        ProgressService = progressService;
        UIService = uiService;
    }

    /// <summary>The button's handler.</summary>
    protected abstract void OnPress();

    /// <summary>Called on the hero's entry after the button was made pressable or shown unpressable.</summary>
    protected virtual void OnEntered(bool pressable)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        heroInZone = true;
        if (NeedIsPressing)
        {
            Subscribe();
            OnEntered(pressable: true);
        }
        else
        {
            UIService?.SetButtonInteractable(ButtonId, false, true);
            OnEntered(pressable: false);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!heroInZone)
        {
            return;
        }

        var pressing = NeedIsPressing;
        if (!isSubscribed && pressing)
        {
            Subscribe();
            return;
        }

        UIService?.SetButtonInteractable(ButtonId, pressing && isSubscribed, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            heroInZone = false;
            Unsubscribe();
        }

        UIService?.SetButtonInteractable(ButtonId, false, false);
    }

    /// <summary>Hides the button and takes every listener off it.</summary>
    protected void Unsubscribe()
    {
        UIService?.SetButtonInteractableAndUnsubscribe(ButtonId, false, false);
        isSubscribed = false;
    }

    private void Subscribe()
    {
        press ??= OnPress;
        UIService?.SetButtonInteractableAndSubscribe(ButtonId, true, press, true);
        isSubscribed = true;
    }
}
