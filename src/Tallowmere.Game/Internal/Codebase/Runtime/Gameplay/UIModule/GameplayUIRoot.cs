/*
 * Supplies the widget references that GameplayUIService.Initialize copies into its registry, and
 * toggles a group of HUD objects around the settings panel. The service keeps reading the
 * joysticks and the sleep and death screens from these fields; a change to another registered
 * field shows only after Initialize runs again.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>The gameplay HUD's root: a reference to every widget, set on the template.</summary>
public sealed class GameplayUIRoot : Component
{
    public BuildingModule.BuildScreenView? BuildScreenView;
    public DynamicJoystick? JoystickDynamic;
    public FixedJoystick? JoystickStatic;
    public VariableJoystick? JoystickVariable;
    public FloatingJoystick? FloatingJoystick;
    public Button? JumpButton;
    public Button? AttackButton;
    public Button? PickupButton;
    public Button? DropButton;
    public Button? EnterAndExitInLocationButton;
    public Button? StopProcess;
    public Button? EatButton;
    public Button? SleepButton;
    public Button? ToiletButton;
    public Button? WaterButton;
    public Button? OpenBuildWindowButton;
    public SceneObject? BuildWindow;
    public ItemInfoText? ItemInfoText;
    public ProgressBar? HealthBar;
    public ProgressBar? StaminaBar;
    public ProgressBar? HungerBar;
    public ProgressBar? LevelProgressBar;
    public ProgressBar? EatProgressBar;
    public ProgressBar? ThirstProgressBar;
    public ProgressBar? EnemyProgressBar;
    public Text? LevelText;
    public FoodAmountView? FoodAmount;
    public UpgradeLevelView? UpgradeLevelView;
    public Codebase.MainMenu.SettingsUIController? SettingsUIController;
    public SceneObject? SleepScreen;
    public SceneObject? DeathScreen;
    /// <summary>
    /// Has no entry in the service's registry, and GetScreen does not return it, so it is reached
    /// through this field.
    /// </summary>
    public SceneObject? ToiletScreen;
    public SceneObject? BlockUIInputScreen;
    /// <summary>
    /// May be empty, which makes both methods below do nothing, but its entries must not be null.
    /// </summary>
    public List<SceneObject> OpenSettingsContent = [];

    /// <summary>Hides the HUD content that the settings panel covers.</summary>
    public void OpenSettings()
    {
        foreach (var content in OpenSettingsContent)
        {
            content.SetActive(false);
        }
    }

    /// <summary>
    /// Switches on each listed object, whether or not it was showing when the settings opened.
    /// </summary>
    public void CloseSettings()
    {
        foreach (var content in OpenSettingsContent)
        {
            content.SetActive(true);
        }
    }
}
