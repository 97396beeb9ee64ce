using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;

/// <summary>
/// Puts the gameplay scene together: the HUD, then the hero at the start point, then (once the services have
/// found the HUD's buttons) the saved input mode and joystick, with time held while the settings are open; and takes it all down when the scene goes.
/// </summary>
public sealed class GameplaySceneEntry : Component
{
    private IGameplayUIFactory? uiFactory;
    private IGameplayUIService? uiService;
    private IProgressService? progress;
    private IInputService? inputService;
    private IHeroFactory? heroFactory;
    private InventoryService? inventoryService;
    private IHeroStatsService? statsService;
    private TeleportService? teleportService;
    private IDisposable? setJoystickSub;

    [Inject]
    public void Constructor(IGameplayUIFactory uiFactory, IGameplayUIService uiService, IProgressService progress, IInputService inputService, IHeroFactory heroFactory, InventoryService inventoryService, IHeroStatsService statsService, TeleportService teleportService)
    {
        this.uiFactory = uiFactory;
        this.uiService = uiService;
        this.progress = progress;
        this.inputService = inputService;
        this.heroFactory = heroFactory;
        this.inventoryService = inventoryService;
        this.statsService = statsService;
        this.teleportService = teleportService;
    }

    /// <summary>Switches the input mode during play, as the settings ask.</summary>
    public void UpdateInputType(InputMode mobileInputType) => inputService?.SetInputModeWithSwitchScreen(mobileInputType);

    protected override void OnCreate()
    {
        uiFactory?.Create();
        heroFactory?.CreateHero();
        teleportService?.TeleportHeroInDefaultPosition();
    }

    protected override void OnStart()
    {
        inputService?.SetInputModeWithSwitchScreen(progress?.SettingsData.Origin.InputTypeId == 1 ? InputMode.Keyboard : InputMode.Mobile);
        ListenToSettings(add: true);
        setJoystickSub = progress?.SettingsData.JoystickType.Subscribe(SetNewJoystick);
        uiFactory?.GameplayUIInstance?.BuildScreenView?.SubscribeOnHeroHealth();
    }

    protected override void OnDestroy()
    {
        ListenToSettings(add: false);
        setJoystickSub?.Dispose();
        setJoystickSub = null;
        uiService?.Dispose();
        inputService?.Dispose();
    }

    // Time stands still while the settings are open, and the HUD they cover steps aside.
    private void ListenToSettings(bool add)
    {
        var root = uiFactory?.GameplayUIInstance;
        if (!root.IsAlive() || root.SettingsUIController is not { } settings)
        {
            return;
        }

        if (add)
        {
            settings.OpenSettingsButton?.OnClick.AddListener(OpenSettings);
            settings.CloseSettingsButton?.OnClick.AddListener(CloseSettings);
        }
        else
        {
            settings.OpenSettingsButton?.OnClick.RemoveListener(OpenSettings);
            settings.CloseSettingsButton?.OnClick.RemoveListener(CloseSettings);
        }
    }

    private void OpenSettings()
    {
        Time.Scale = 0f;
        uiFactory?.GameplayUIInstance?.OpenSettings();
    }

    private void CloseSettings()
    {
        Time.Scale = 1f;
        uiFactory?.GameplayUIInstance?.CloseSettings();
    }

    // The saved type is remembered in either mode, but only touch mode shows a joystick: keyboard players have none to use.
    private void SetNewJoystick(int type)
    {
        uiService?.SetJoystick(type);
        if (inputService?.CurrentMode == InputMode.Mobile)
        {
            uiService?.SelectActiveJoystick();
        }
    }
}
