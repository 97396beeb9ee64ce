using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>
/// The mouse's mouth: it picks up the nearest item, or takes one out of a nest pile when none lies within
/// reach, lays an item down in front of the hero or stores it in the nest, and eats food over a timed meal
/// the player can cancel. Every frame it sets the touch buttons for these and names what lies ahead; it lets
/// go of what it holds when the hero dies or falls asleep.
/// </summary>
public sealed class HeroItemController : Component
{
    private const float ProgressMaximum = 100f;

    /// <summary>The node the held item hangs from, at the mouth.</summary>
    public Transform? MouthPivot;

    /// <summary>Not read: each item's configuration gives its own drop distance.</summary>
    public float DropForwardOffset = 5f;

    /// <summary>The uniform scale of an item in the mouth.</summary>
    public float ItemScaleFactor = 1f;

    /// <summary>The hero's body; only on the ground does the mouse drop or eat.</summary>
    public CharacterController? CharacterController;

    /// <summary>The radii and layers of the searches.</summary>
    public HeroConfig? heroConfig;

    public AudioSource? mouseEatingAudioSource;
    public AudioClip? mouseEatingAudioClip;

    /// <summary>An item is in the mouth; the bite and the water zones ask.</summary>
    public bool canDrop;

    private IInputService? input;
    private IGameplayUIService? ui;
    private IStaticDataService? staticData;
    private HeroConfig? config;
    private bool isHolding;
    private IItem? currentItem;
    private Hero? hero;
    private bool isEating;
    private Vector3 originalScale;
    private Routine? eatingRoutine;
    private StatsTickService? statsTickService;
    private HeroItemSearch? search;

    public bool ItemInMouth => canDrop;

    /// <summary>The item in the mouth, or none.</summary>
    public IItem? CurrentItem => currentItem;

    public bool IsEating => isEating;

    private HeroConfig Searches => heroConfig ??= new HeroConfig();

    /// <summary>The scene's hero numbers, or the template's until the first frame has read them.</summary>
    private HeroConfig Config => config ?? Searches;

    private Vector3 Centre => Transform.Position;

    [Inject]
    public void Construct(IInputService inputService, IGameplayUIService uiService, IStaticDataService staticDataService, StatsTickService statsTickService)
    {
        input = inputService;
        ui = uiService;
        staticData = staticDataService;
        this.statsTickService = statsTickService;
    }

    public void OnPickup()
    {
        if (IsDeadOrAsleep() || isHolding)
        {
            return;
        }

        var item = FindNearestItem();
        if (item is null)
        {
            if (FindNearestStorage() is not { } storage)
            {
                return;
            }

            if (!storage.TryRemoveItem(out var removed))
            {
                Log.Info("Storage is empty or can't remove item!");
                return;
            }

            if (removed is null)
            {
                Log.Error("TryRemoveItem returned true but removedItem is null!");
                return;
            }

            item = removed;
        }

        AttachItem(item);
    }

    /// <summary>Lays the held item down in front of the hero, or stores it when the hero stands in the nest. Never during a meal: what is being eaten stays in the mouth, or it would be both stored and eaten.</summary>
    public void OnDrop()
    {
        if (isEating || !isHolding || IsJumping() || currentItem is not { } item)
        {
            return;
        }

        var zone = search?.First<CommonStorageZone>(Centre, Config.PickUpRadius, PhysicsWorld.AllLayers);
        var itemConfig = item.ConfigBase;
        var place = Centre + (Transform.Forward / (itemConfig?.DropForwardOffset ?? DropForwardOffset));
        var turn = Transform.EulerAngles + (itemConfig?.DropLocalRotation ?? new Vector3(0f, 90f, 0f));
        var stored = zone is not null && zone.TryAddItemToLinkedStorages(item);
        item.Detach(place, turn, isDestroy: stored);
        currentItem = null;
        SetHolding(false);
        BlockAttack(false);
    }

    public void OnEat()
    {
        if (IsDeadOrAsleep())
        {
            return;
        }

        if (isHolding)
        {
            if (currentItem is { IsFood: true } held && !IsJumping() && !isEating)
            {
                StartEatingProcess(held);
            }

            return;
        }

        if (isEating || FindNearestItem() is not { IsFood: true } item)
        {
            return;
        }

        AttachItem(item);

        // In the air the mouse only picks the food up; it eats on the ground.
        if (item.IsFood && !IsJumping())
        {
            StartEatingProcess(item);
        }
    }

    /// <summary>Cancels a meal in progress: the item grows back to its size and stays in the mouth.</summary>
    public void StopEatingProcess()
    {
        if (!isEating)
        {
            return;
        }

        hero?.GetHeroAnimationController?.UpdateEatingAnimation(false);
        isEating = false;
        input?.BlockInputSystem(false);
        StopRoutine(eatingRoutine);
        eatingRoutine = null;
        if (isHolding && currentItem is not null)
        {
            currentItem.transform.LocalScale = originalScale;
        }

        EndMealWidgets();
        StopEatingSound();
        SetInteractable(UIElementId.PickupButton, false);
        SetInteractable(UIElementId.DropButton, true);
        SetInteractable(UIElementId.EatButton, true);
        SetInteractable(UIElementId.AttackButton, true);
    }

    /// <summary>Cancels a meal and lets go of what the mouth holds; death, sleep and the sleep zone call it.</summary>
    public void PerformAttemptForceDropAndStopProcessItem()
    {
        StopEatingProcess();
        OnDrop();
    }

    /// <summary>Forgets the held item without letting go of it.</summary>
    public void DisposeSlot()
    {
        currentItem = null;
        SetHolding(false);
    }

    /// <summary>The nearest item within reach on the pick-up layers; the one in the mouth counts too.</summary>
    public IItem? FindNearestItem() => search?.Nearest<IItem>(Centre, Searches.PickUpRadius, Searches.PickupLayer);

    public CommonStorage? FindNearestStorage() => search?.Nearest<CommonStorage>(Centre, Searches.PickUpRadius, PhysicsWorld.AllLayers);

    public Building? FindNearestBuilding() => search?.Nearest<Building>(Centre, Searches.BuildingDetectRadius, Searches.BuildingLayer);

    public bool CanPickupFromStorage() => FindNearestStorage() is { CurrentItems: > 0 };

    public bool IsJumping() => CharacterController is { IsGrounded: false };

    protected override void OnCreate()
    {
        search = new HeroItemSearch(Host.Physics);
        if (statsTickService is not null)
        {
            statsTickService.OnDeath += PerformAttemptForceDropAndStopProcessItem;
            statsTickService.OnSleep += PerformAttemptForceDropAndStopProcessItem;
        }

        if (input is not null)
        {
            input.OnPickup += OnPickup;
            input.OnDrop += OnDrop;
            input.OnEat += OnEat;
            input.OnStopProcess += StopEatingProcess;
        }
    }

    protected override void OnStart()
    {
        config = staticData?.GetHeroConfig();
        hero = SceneObject.GetComponent<Hero>();
    }

    protected override void OnFrame()
    {
        // A dead or sleeping mouse is held still until the respawn or the wake-up, a sleep in the nest too, which sets no flag.
        if (statsTickService is null || statsTickService.IsDeath || statsTickService.IsSleeping || ui is null || input is null || input.IsHeld)
        {
            return;
        }

        var pickup = ui.GetButton(UIElementId.PickupButton);
        var drop = ui.GetButton(UIElementId.DropButton);
        var eat = ui.GetButton(UIElementId.EatButton);
        if (pickup is null || drop is null || eat is null || ui.GetItemInfoText(UIElementId.ItemInfoText) is not { } info)
        {
            return;
        }

        var keyboard = input.CurrentMode == InputMode.Keyboard;
        if (keyboard)
        {
            pickup.SceneObject.SetActive(false);
            drop.SceneObject.SetActive(false);
            eat.SceneObject.SetActive(false);
        }
        else if (isEating || hero?.heroAttack is { Attacking: true })
        {
            // The buttons and the label keep what the meal or the bite last set.
            return;
        }

        var nearest = FindNearestItem();
        if (!keyboard)
        {
            UpdateTouchButtons(pickup, drop, eat, nearest);
        }

        UpdateInfoText(info, nearest, hideRootFirst: keyboard);
    }

    protected override void OnDestroy()
    {
        if (statsTickService is not null)
        {
            statsTickService.OnDeath -= PerformAttemptForceDropAndStopProcessItem;
            statsTickService.OnSleep -= PerformAttemptForceDropAndStopProcessItem;
        }

        if (input is not null)
        {
            input.OnPickup -= OnPickup;
            input.OnDrop -= OnDrop;
            input.OnEat -= OnEat;
            input.OnStopProcess -= StopEatingProcess;
        }
    }

    private bool IsDeadOrAsleep() => statsTickService is { IsDeath: true } or { IsSleeping: true };

    private bool IsGrounded => !IsJumping();

    private void UpdateTouchButtons(Button pickup, Button drop, Button eat, IItem? nearest)
    {
        pickup.Interactable = CanPickupFromStorage() || nearest is not null;
        eat.Interactable = nearest is { IsFood: true };
        if (isHolding)
        {
            pickup.Interactable = false;
            drop.SceneObject.SetActive(true);
            drop.Interactable = canDrop && IsGrounded;
            eat.Interactable = currentItem is { IsFood: true } && IsGrounded;
        }
        else
        {
            drop.SceneObject.SetActive(false);
        }

        pickup.SceneObject.SetActive(!isHolding);
        eat.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Names the building or the item ahead. Each object is switched once, to where the steps leave it, so
    /// that a label that stays shown is not hidden and shown again every frame.
    /// </summary>
    private void UpdateInfoText(ItemInfoText info, IItem? nearest, bool hideRootFirst)
    {
        var label = info.SceneObject;
        var root = info.Root;
        var show = false;
        var hideRootAfter = false;
        if (FindNearestBuilding() is { Config: { } building })
        {
            SetText(info, building.GetLocalizedName());
            show = true;
        }
        else if (nearest?.ConfigBase is { } itemConfig)
        {
            if (!isHolding)
            {
                SetText(info, itemConfig.GetLocalizedDisplayName());
                show = true;
            }
            else
            {
                hideRootAfter = ReferenceEquals(nearest, currentItem);
            }
        }

        if (hideRootFirst && root is not null && root != label)
        {
            root.SetActive(false);
        }

        label.SetActive(show && !(hideRootAfter && root == label));
        if (hideRootAfter)
        {
            root?.SetActive(false);
        }
    }

    private static void SetText(ItemInfoText info, string? text)
    {
        if (info.Text is not null)
        {
            info.Text.Value = text ?? string.Empty;
        }
    }

    private void AttachItem(IItem item)
    {
        var itemConfig = item.ConfigBase;
        item.AttachTo(MouthPivot ?? Transform, itemConfig?.PickupLocalPosition ?? Vector3.Zero, itemConfig?.PickupLocalRotation ?? Quaternion.Identity, ItemScaleFactor);
        currentItem = item;
        SetHolding(true);
        BlockAttack(true);
    }

    private void SetHolding(bool holding)
    {
        canDrop = holding;
        isHolding = holding;
    }

    private void BlockAttack(bool isBlocking)
    {
        if (input?.CurrentMode == InputMode.Mobile)
        {
            SetInteractable(UIElementId.AttackButton, !isBlocking);
        }
    }

    private void StartEatingProcess(IItem item)
    {
        StopRoutine(eatingRoutine);
        eatingRoutine = StartRoutine(Eating(item));

        // A meal that ended in its first step has nothing left to sound for.
        if (!eatingRoutine.IsRunning)
        {
            eatingRoutine = null;
            return;
        }

        if (mouseEatingAudioSource is not null && mouseEatingAudioClip is not null)
        {
            mouseEatingAudioSource.Clip = mouseEatingAudioClip;
            mouseEatingAudioSource.Play();
        }
    }

    private IEnumerator Eating(IItem item)
    {
        isEating = true;
        input?.BlockInputSystem(true);
        hero?.GetHeroAnimationController?.UpdateEatingAnimation(true);
        SetInteractable(UIElementId.PickupButton, false);
        SetInteractable(UIElementId.DropButton, false);
        SetInteractable(UIElementId.EatButton, false);
        SetInteractable(UIElementId.AttackButton, false);
        ui?.SetActive(UIElementId.StopProcessButton, true);
        SetInteractable(UIElementId.StopProcessButton, true);
        ui?.SetActive(UIElementId.EatProgressBar, true);
        ui?.GetProgressBar(UIElementId.EatProgressBar)?.UpdateProgress(0f, ProgressMaximum);
        originalScale = item.transform.LocalScale;
        var duration = Config.EatingAnimationDurationTime;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                FinishEating(item);
                yield break;
            }

            if (!isEating)
            {
                yield break;
            }

            elapsed += Time.Delta;
            var eaten = elapsed / duration;
            ui?.GetProgressBar(UIElementId.EatProgressBar)?.UpdateProgress(eaten * ProgressMaximum, ProgressMaximum);
            item.transform.LocalScale = originalScale * MathF.Max(0f, 1f - eaten);
            yield return null;
        }
    }

    private void FinishEating(IItem item)
    {
        item.Consume();
        hero?.GetHeroAnimationController?.UpdateEatingAnimation(false);
        EndMealWidgets();
        currentItem = null;
        SetHolding(false);
        SetInteractable(UIElementId.PickupButton, true);
        SetInteractable(UIElementId.DropButton, true);
        SetInteractable(UIElementId.EatButton, true);
        SetInteractable(UIElementId.AttackButton, true);
        StopEatingSound();
        isEating = false;
        input?.BlockInputSystem(false);
        eatingRoutine = null;
    }

    private void EndMealWidgets()
    {
        ui?.SetActive(UIElementId.EatProgressBar, false);
        ui?.SetActive(UIElementId.StopProcessButton, false);
    }

    private void StopEatingSound()
    {
        if (mouseEatingAudioSource is { IsPlaying: true })
        {
            mouseEatingAudioSource.Stop();
        }
    }

    private void SetInteractable(UIElementId id, bool interactable)
    {
        if (ui?.GetButton(id) is { } button)
        {
            button.Interactable = interactable;
        }
    }
}
