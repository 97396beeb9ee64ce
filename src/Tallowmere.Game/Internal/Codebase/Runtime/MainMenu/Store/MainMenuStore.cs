/*
 * Runs the skin store from the main menu's scene. OnCreate shows the menu and records the model's
 * resting rotation; OnStart dresses the model, builds the cells and subscribes the buttons, and
 * OnDestroy undoes the subscriptions. A cell's click goes to SelectSkin, which previews the coat,
 * then either wears an owned skin or offers it through BuyButton, whose click comes back to
 * BuySkinWithId. The worn skin's id lives in the saved progress, not here, so the coat and the
 * outlines are refreshed from it after a change. OnFrame turns the model only while isInStore is
 * true.
 */
using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

/// <summary>
/// The skin store of the main menu: one cell per skin of the catalogue, a preview of each on the menu's
/// mouse, which wakes while the store is open and turns under a drag, the worn skin framed, owned skins put
/// on with a click and the others bought for the food value in the nest.
/// </summary>
public sealed class MainMenuStore : Component
{
    private const float AsleepSpeed = 2f;
    private const float AwakeSpeed = 1f;
    private const float ReturnDuration = 1f;
    private const float TouchTurnScale = -0.1f;

    public HeroAnimationController? AnimationController;
    public Animator? Animator;
    public Transform? CharacterTransform;
    public MeshRenderer? CharacterSkinnedMeshRenderer;
    public SceneObject? StoreUI;
    public SceneObject? MainMenuUI;
    public Button? OpenStoreButton;
    public Button? ExitStoreButton;
    public SkinConfigCollection? SkinCollection;
    public float RotationSpeed = 500f;
    public Transform? Content;
    public Template? CellTemplate;
    public BuyButton? BuyButton;
    public ParticleEffect? MiningEffect;
    public AudioSource? MiningAudioEffect;
    public AudioClip? PoofAudioClip;
    public AudioSource? BuySuccessAudioEffect;
    public AudioClip? BuySuccessAudioClip;
    public Text? SkinName;

    private readonly List<SkinElementView> views = [];
    /// <summary>
    /// Each listener is kept beside its button because removal needs the delegate that was added,
    /// and a lambda written again would not match it.
    /// </summary>
    private readonly List<(Button Button, Action Listener)> cellListeners = [];
    private bool isInStore;
    private Quaternion initialRotation = Quaternion.Identity;
    private IProgressService? progress;
    private InventoryService? inventory;
    private bool isTouchingUI;
    /// <summary>
    /// The last skin clicked, worn or only previewed; SelectSkin compares against it so a second
    /// click on the same cell makes no poof.
    /// </summary>
    private string? currentSelectedSkinId;

    public IReadOnlyList<SkinElementView> Views => views;

    public bool IsInStore => isInStore;

    [Inject]
    public void Constructor(InventoryService inventory, IProgressService progress)
    {
        this.inventory = inventory;
        this.progress = progress;
    }

    protected override void OnCreate()
    {
        StoreUI?.SetActive(false);
        MainMenuUI?.SetActive(true);
        // Taken before any drag can turn the model, since ExitStore eases back to this value.
        initialRotation = CharacterTransform?.Rotation ?? Quaternion.Identity;
        BuyButton?.Hide();
    }

    protected override void OnStart()
    {
        SetCurrentSkin();
        OpenStoreButton?.OnClick.AddListener(EnterStore);
        ExitStoreButton?.OnClick.AddListener(ExitStore);
        ShowSleepAnimation2X();
        MakeCells();
        // Comes after MakeCells because the outline is set on the cells in views, which is empty
        // until then.
        UpdateCurrentSelectionSkin();
        Host.Localization.SelectedLocaleChanged += SwitchLang;
    }

    protected override void OnFrame()
    {
        // Runs before RotateCharacter so that a press is judged in the same frame it could first
        // turn the model.
        TrackPressOrigin();
        if (isInStore)
        {
            RotateCharacter();
        }
    }

    protected override void OnDestroy()
    {
        Host.Localization.SelectedLocaleChanged -= SwitchLang;
        OpenStoreButton?.OnClick.RemoveListener(EnterStore);
        ExitStoreButton?.OnClick.RemoveListener(ExitStore);
        foreach (var (button, listener) in cellListeners)
        {
            button.OnClick.RemoveListener(listener);
        }

        cellListeners.Clear();
        views.Clear();
        BuyButton?.Dispose();
    }

    private string? CurrentSkinId => progress?.GameProgress.UserProgress.CurrentSkinId.Value;

    private SkinConfig? WornSkin => SkinCollection?.GetSkinConfig(CurrentSkinId);

    /// <summary>
    /// Owned means an entry with the value true: a null id, absent progress, a missing entry and a
    /// stored false all count as not owned.
    /// </summary>
    private bool IsOwned(string? id) => id is not null && progress?.GameProgress.ShopData.Skins.TryGetValue(id, out var owned) == true && owned;

    private void MakeCells()
    {
        Content.DestroyChildren();
        if (SkinCollection is null || CellTemplate is null || Content is null)
        {
            return;
        }

        foreach (var skin in SkinCollection.SkinConfigs)
        {
            if (skin is null)
            {
                continue;
            }

            var view = Host.Instantiate(CellTemplate, Content).GetComponent<SkinElementView>();
            if (view is null)
            {
                continue;
            }

            views.Add(view);
            view.SkinId = skin.Id;
            if (view.SelectSkinButton is { } button)
            {
                Action listener = () => SelectSkin(skin);
                button.OnClick.AddListener(listener);
                cellListeners.Add((button, listener));
            }

            if (skin.Icon is not null && view.Icon is not null)
            {
                view.Icon.Sprite = skin.Icon;
                view.Icon.Enabled = true;
            }
        }
    }

    private void EnterStore()
    {
        isInStore = true;
        HideSleepAnimation2X();
        MainMenuUI?.SetActive(false);
        StoreUI?.SetActive(true);
        UpdateCurrentSelectionSkinText();
        // ExitStore leaves the button as it was, so an offer from the last visit is cleared here.
        BuyButton?.Hide();
        SetCurrentSkinOutline();
    }

    private void ExitStore()
    {
        // Takes off a coat that was only being previewed by dressing the model in the worn skin
        // again.
        SetCurrentSkin();
        isInStore = false;
        ShowSleepAnimation2X();
        StartRoutine(SmoothReturnToInitialRotation());
        MainMenuUI?.SetActive(true);
        StoreUI?.SetActive(false);
    }

    private void SelectSkin(SkinConfig skin)
    {
        if (CharacterSkinnedMeshRenderer is null)
        {
            return;
        }

        if (!string.Equals(currentSelectedSkinId, skin.Id, StringComparison.Ordinal) && MiningAudioEffect is not null && PoofAudioClip is not null)
        {
            MiningAudioEffect.PlayOneShot(PoofAudioClip);
        }

        currentSelectedSkinId = skin.Id;
        SkinDressing.Dress(CharacterSkinnedMeshRenderer, skin);
        // ShowAndSetup returns at once while the button is showing, so without this Hide a second
        // unowned skin would keep the first one's price and buy callback.
        BuyButton?.Hide();
        ShowName(skin);
        if (IsOwned(skin.Id))
        {
            if (!string.Equals(CurrentSkinId, skin.Id, StringComparison.Ordinal))
            {
                Log.Info("Play audio");
                MiningEffect?.Play();
                // progress cannot be null here, because IsOwned is true only when the entry was
                // read from it.
                progress!.GameProgress.UserProgress.CurrentSkinId.Value = skin.Id;
                SaveProgress();
                SetCurrentSkin();
            }
        }
        else
        {
            Log.Info("Show");
            // With no inventory the balance is 0. At a price of 50, a balance of 30 gives the
            // refusal listener and a balance of 50 gives the purchase.
            BuyButton?.ShowAndSetup(() => BuySkinWithId(skin), skin.Price, inventory?.GetTotalFoodValue() ?? 0);
        }

        SetCurrentSkinOutline();
    }

    private void BuySkinWithId(SkinConfig skin)
    {
        // Checks the balance again at the click, because the button chose its listener from the
        // balance at the time the skin was selected.
        if (inventory is null || progress is null || skin.Id is null || inventory.GetTotalFoodValue() < skin.Price)
        {
            return;
        }

        inventory.TrySpendFoodValue(skin.Price);
        if (!IsOwned(skin.Id))
        {
            progress.GameProgress.ShopData.Skins.AddOrUpdate(skin.Id, true);
        }

        // The new skin is worn at once, and its id is set before saving so that ownership and
        // choice go into the same save.
        progress.GameProgress.UserProgress.CurrentSkinId.Value = skin.Id;
        SaveProgress();
        SetCurrentSkin();
        if (BuySuccessAudioEffect is not null && BuySuccessAudioClip is not null)
        {
            BuySuccessAudioEffect.PlayOneShot(BuySuccessAudioClip);
        }

        BuyButton?.Hide();
        SetCurrentSkinOutline();
    }

    private void SaveProgress() => progress?.SaveProgressById(Constants.GAME_PROGRESS_FILE);

    private void SetCurrentSkin() => SkinDressing.Dress(CharacterSkinnedMeshRenderer, WornSkin);

    private void UpdateCurrentSelectionSkin()
    {
        UpdateCurrentSelectionSkinText();
        SetCurrentSkin();
        SetCurrentSkinOutline();
    }

    private void UpdateCurrentSelectionSkinText() => ShowName(WornSkin);

    private void ShowName(SkinConfig? skin)
    {
        // A skin without a usable name leaves the former text in place.
        if (SkinName is not null && skin?.Name is { IsEmpty: false } name)
        {
            SkinName.Value = name.GetLocalizedString();
        }
    }

    private void SetCurrentSkinOutline()
    {
        var worn = CurrentSkinId;
        foreach (var view in views)
        {
            view.SetGreenOutline(worn);
        }
    }

    private void SwitchLang(Locale locale) => UpdateCurrentSelectionSkinText();

    // A drag that begins on a cell or a button is the player pressing it, not turning the mouse.
    private void TrackPressOrigin()
    {
        // Decided only at the press and kept through the hold, so a finger that slides off a
        // button does not start turning the model.
        if (Input.IsButtonPressed(PointerButton.Left))
        {
            isTouchingUI = Host.Ui.IsPointerOverUi;
        }

        if (Input.TouchCount > 0 && Input.GetTouch(0) is { Phase: TouchPhase.Began } touch)
        {
            isTouchingUI = Host.Ui.IsOverUi(touch.Id);
        }
    }

    private void RotateCharacter()
    {
        if (!isTouchingUI && Input.IsButtonHeld(PointerButton.Left) && CharacterTransform is not null)
        {
            // For a touch delta of 10 at the default speed and a frame of 0.02 s, 10 × -0.1 × 500
            // × 0.02 = -10 is passed to Turn.
            var turn = Input.TouchCount > 0 ? Input.GetTouch(0).Delta.X * TouchTurnScale : -Input.GetAxis(AxisNames.MouseX);
            CharacterTransform.Turn(Vector3.UnitY, turn * RotationSpeed * Time.Delta);
        }

        if (Input.IsButtonReleased(PointerButton.Left) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended))
        {
            isTouchingUI = false;
        }
    }

    private IEnumerator SmoothReturnToInitialRotation()
    {
        if (CharacterTransform is not { } model)
        {
            yield break;
        }

        var start = model.Rotation;
        var elapsed = 0f;
        while (elapsed < ReturnDuration)
        {
            // The fraction is taken from the fixed start rather than the current rotation, so the
            // turn takes ReturnDuration whatever the angle; at 0.25 s it is a quarter of the way.
            model.Rotation = Quaternion.Slerp(start, initialRotation, elapsed / ReturnDuration);
            elapsed += Time.Delta;
            yield return null;
        }

        // The loop ends without applying a fraction of 1, so the exact resting rotation is set
        // here.
        model.Rotation = initialRotation;
    }

    private void ShowSleepAnimation2X()
    {
        if (Animator is not null)
        {
            Animator.Speed = AsleepSpeed;
        }

        AnimationController?.UpdateSleepingAnimation(true);
    }

    private void HideSleepAnimation2X()
    {
        if (Animator is not null)
        {
            Animator.Speed = AwakeSpeed;
        }

        AnimationController?.UpdateSleepingAnimation(false);
    }
}
