/*
 * Connects the settings panel's controls to the saved settings and the running game. Constructor
 * has to supply the services before OnStart, which attaches listeners, paints the groups from
 * current values and pushes some of them into the scene. From then on a click usually runs a
 * Choose method that repaints, applies and stores; the language and joystick buttons are instead
 * repainted by their settings' change events. Fog, camera rotation and input mode reach the game
 * only while gameplay is the active scene. OnDestroy detaches what OnStart attached.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.MainMenu;

/// <summary>
/// The settings screen of the main menu and of the gameplay HUD. Each of its eleven settings is stored and
/// written to disk as soon as it changes, and applied to the running game where that can be done: the
/// language, both volumes, the joystick, the frame-rate cap, auto-save, the graphics level, vertical sync,
/// fog, camera rotation and the input mode. It sits outside the panel it shows and hides.
/// </summary>
public sealed class SettingsUIController : Component
{
    /// <summary>
    /// These codes are what the save holds. Changing one would leave earlier saves unrecognised by
    /// ApplySavedLanguage.
    /// </summary>
    public const string RU_LANG = "ru";
    public const string EN_LANG = "en";

    public SceneObject? Root;
    public Button? OpenSettingsButton;
    public Button? CloseSettingsButton;
    public Button? RuButton;
    public Button? EnButton;
    public Slider? SFXSlider;
    public SceneObject? SFXSliderHandle;
    public Slider? MusicSlider;
    public SceneObject? MusicSliderHandle;
    public Button? StaticJoystick;
    public Button? DynamicJoystick;
    public Button? LeaveInMainMenuButton;
    /// <summary>
    /// On a 0 to 255 scale this is 255, 235, 4, a yellow; the default colour below is white.
    /// </summary>
    public Color SelectColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public Color DefaultColor = new(1f, 1f, 1f, 1f);
    public Button? AutoSettingsButtonEnabled;
    public Button? AutoSettingsButtonDisabled;
    public Button? FPSButton_30;
    public Button? FPSButton_60;
    public Button? FPSButton_90;
    public Button? FPSButton_120;
    public Button? VSyncButtonEnabled;
    public Button? VSyncButtonDisabled;
    public Button? GraphicsButtonLow;
    public Button? GraphicsButtonMedium;
    public Button? GraphicsButtonHigh;
    public Button? GraphicsButtonUltra;
    public Button? FogButtonEnabled;
    public Button? FogButtonDisabled;
    public Button? AbilityToRotateCameraEnabled;
    public Button? AbilityToRotateCameraDisabled;
    public Button? InputTypeMobile;
    public Button? InputTypePC;
    /// <summary>
    /// The handlers use this with a null-forgiving mark, which holds because OnStart attaches them
    /// only after finding it non-null.
    /// </summary>
    public IProgressService? progress;
    public IGameStateMachineService? stateMachine;
    public bool isInit;
    public Button? OpenAdvancedSettings;
    public Button? OpenDefaultSettings;
    public SceneObject? DefaultSettingsPanel;
    public SceneObject? AdvancedSettingsPanel;

    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    /// <summary>
    /// Keeps the exact delegates that were added. Most are lambdas, and one written out again in
    /// OnDestroy would not match the one to remove.
    /// </summary>
    private readonly List<(Button Button, Action Listener)> listeners = [];
    /// <summary>
    /// Set once the two setting events are subscribed, so OnDestroy leaves the settings alone when
    /// OnStart never ran or returned early.
    /// </summary>
    private bool isSetUp;

    /// <summary>Whether the panel is showing.</summary>
    public bool IsOpen => Root?.ActiveSelf == true;

    [Inject]
    public void Constructor(IProgressService progress, IGameStateMachineService stateMachine)
    {
        this.progress = progress;
        this.stateMachine = stateMachine;
        isInit = true;
    }

    protected override void OnStart()
    {
        // Returning before the first Listen leaves the open button without a listener from this
        // screen, so a click on it cannot show a panel that has no settings behind it.
        if (!isInit || progress is null)
        {
            Log.Warning($"The settings screen on '{SceneObject.Name}' was given no progress service and stays shut.");
            Hide();
            return;
        }

        var settings = progress.SettingsData;
        Listen(OpenSettingsButton, Show);
        Listen(CloseSettingsButton, Hide);
        Listen(RuButton, () => ChangeLanguage(LanguageTypeId.Ru));
        Listen(EnButton, () => ChangeLanguage(LanguageTypeId.En));
        Listen(StaticJoystick, SetStaticJoystick);
        Listen(DynamicJoystick, SetDynamicJoystick);
        if (IsInGameplayScene)
        {
            LeaveInMainMenuButton?.SceneObject.SetActive(true);
            Listen(LeaveInMainMenuButton, LeaveInMainMenu);
        }
        else
        {
            LeaveInMainMenuButton?.SceneObject.SetActive(false);
        }

        // The saved volumes are shown silently and before the handlers are attached; otherwise
        // merely opening the scene would count as a change, saving and pushing the volume again.
        SFXSlider?.SetValueWithoutNotify(settings.SfxVolume.Value);
        MusicSlider?.SetValueWithoutNotify(settings.MusicVolume.Value);
        if (SFXSlider is not null)
        {
            SFXSlider.OnValueChanged += OnSFXSliderChanged;
        }

        if (MusicSlider is not null)
        {
            MusicSlider.OnValueChanged += OnMusicSliderChanged;
        }

        // Both subscriptions come before ApplySavedLanguage, which writes the language setting; a
        // change raised by that write would otherwise miss UpdateLangUI.
        settings.JoystickType.OnChanged += UpdateJoystickUI;
        settings.Language.OnChanged += UpdateLangUI;
        isSetUp = true;
        ApplySavedLanguage(settings.Language.Value);

        var manager = MobilePerformanceManager.Instance;
        HandleFPSLimit(manager);
        HandleAutoSave(manager);
        HandleGraphicsQuality(manager);
        HandleVSync(manager);
        HandleAbilityToRotateCamera(manager);
        HandleInputType(manager);
        HandleFog(manager);
        // Needs no value from the handlers above: it asks the manager for the level itself and
        // applies it to the terrain, if the scene has one.
        ApplySettingsForScene();
        Hide();
    }

    protected override void OnDestroy()
    {
        foreach (var (button, listener) in listeners)
        {
            button.OnClick.RemoveListener(listener);
        }

        listeners.Clear();
        if (SFXSlider is not null)
        {
            SFXSlider.OnValueChanged -= OnSFXSliderChanged;
        }

        if (MusicSlider is not null)
        {
            MusicSlider.OnValueChanged -= OnMusicSliderChanged;
        }

        if (isSetUp && progress is not null)
        {
            progress.SettingsData.JoystickType.OnChanged -= UpdateJoystickUI;
            progress.SettingsData.Language.OnChanged -= UpdateLangUI;
        }
    }

    /// <summary>
    /// Looks at the scene this object belongs to, and decides whether the button for leaving to the
    /// menu is offered.
    /// </summary>
    private bool IsInGameplayScene => SceneObject.Scene?.Name == SceneNames.Gameplay;

    /// <summary>
    /// Looks at the active scene, which need not be the one holding this screen. It is evaluated on
    /// each call, so a push made by a later click goes by the scene active then.
    /// </summary>
    private bool IsGameplayActive => Host.Scenes.ActiveScene?.Name == SceneNames.Gameplay;

    /// <summary>
    /// An unassigned button is skipped, so a layout may leave out controls without breaking the
    /// set-up. Listeners added elsewhere would not be removed by OnDestroy.
    /// </summary>
    private void Listen(Button? button, Action listener)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.AddListener(listener);
        listeners.Add((button, listener));
    }

    private void Show()
    {
        Root?.SetActive(true);
        ShowDefaultPanel();
    }

    private void Hide()
    {
        Root?.SetActive(false);
        ShowDefaultPanel();
    }

    /// <summary>
    /// Used by both Show and Hide, so an advanced panel left open is not what the next opening
    /// starts with. Each panel shows only the button that leads to the other.
    /// </summary>
    private void ShowDefaultPanel()
    {
        DefaultSettingsPanel?.SetActive(true);
        AdvancedSettingsPanel?.SetActive(false);
        OpenAdvancedSettings?.SceneObject.SetActive(true);
        OpenDefaultSettings?.SceneObject.SetActive(false);
    }

    private void ShowAdvancedPanel()
    {
        DefaultSettingsPanel?.SetActive(false);
        AdvancedSettingsPanel?.SetActive(true);
        OpenAdvancedSettings?.SceneObject.SetActive(false);
        OpenDefaultSettings?.SceneObject.SetActive(true);
    }

    private void SaveAll() => progress?.SaveAllProgress();

    // Only the two stored codes are applied again: anything else was not written by this screen.
    private void ApplySavedLanguage(string? language)
    {
        // Null or any other code falls through both branches: nothing is saved and the selected
        // locale stays as it is.
        if (language == RU_LANG)
        {
            ChangeLanguage(LanguageTypeId.Ru);
        }
        else if (language == EN_LANG)
        {
            ChangeLanguage(LanguageTypeId.En);
        }
    }

    private void ChangeLanguage(LanguageTypeId language)
    {
        // The code is stored and saved at once, while the locale itself changes later, when the
        // routine below has done its waiting.
        progress!.SettingsData.Language.Value = language == LanguageTypeId.Ru ? RU_LANG : EN_LANG;
        SaveAll();
        StartRoutine(SetLocale(language));
    }

    private IEnumerator SetLocale(LanguageTypeId language)
    {
        var localization = Host.Localization;
        // The locale list is read only after this wait, and the routine then yields once more
        // before it selects.
        yield return localization.InitializationOperation;
        yield return null;
        // The enum value doubles as the list index: Ru is 0 and En is 1. With a single locale in
        // the list, En fails the test 1 < 1 and the selection stays unchanged.
        var index = (int)language;
        if (index >= 0 && index < localization.Locales.Count)
        {
            localization.SelectedLocale = localization.Locales[index];
        }
    }

    private void SetStaticJoystick()
    {
        // Only stores the type; the buttons are repainted by UpdateJoystickUI through the
        // setting's change event.
        progress!.SettingsData.JoystickType.Value = (int)JoystickTypeId.Static;
        SaveAll();
    }

    private void SetDynamicJoystick()
    {
        progress!.SettingsData.JoystickType.Value = (int)JoystickTypeId.Dynamic;
        SaveAll();
    }

    private void LeaveInMainMenu()
    {
        // The transition resets the scale too, but only when it is accepted. Setting it here lets
        // time run again even if the request is ignored because another one is under way, or if no
        // state machine was given.
        Time.Scale = 1f;
        SaveAll();
        stateMachine?.AsyncTransitionInMainMenu();
    }

    /// <summary>
    /// An unknown or null code chooses no button, which leaves both in the default colour.
    /// </summary>
    private void UpdateLangUI(string? language) => Paint(language switch
    {
        RU_LANG => RuButton,
        EN_LANG => EnButton,
        _ => null,
    }, RuButton, EnButton);

    private void UpdateJoystickUI(int type) => Paint(type switch
    {
        (int)JoystickTypeId.Dynamic => DynamicJoystick,
        (int)JoystickTypeId.Static => StaticJoystick,
        _ => null,
    }, StaticJoystick, DynamicJoystick);

    private void OnSFXSliderChanged(float value)
    {
        progress!.SettingsData.SfxVolume.Value = value;
        SaveAll();
        PushVolume(AudioSourceType.SFX, value);
        UpdateSliderHandleRotation(SFXSlider, SFXSliderHandle);
    }

    private void OnMusicSliderChanged(float value)
    {
        progress!.SettingsData.MusicVolume.Value = value;
        SaveAll();
        PushVolume(AudioSourceType.Background, value);
        UpdateSliderHandleRotation(MusicSlider, MusicSliderHandle);
    }

    private static void PushVolume(AudioSourceType channel, float value)
    {
        var repository = AudioSourceRepository.Instance;
        // The volume is already stored by the time this runs, so a missing repository costs only
        // the immediate effect.
        if (repository.IsAlive())
        {
            repository.SetVolume(channel, value);
        }
    }

    // The handle's picture faces the way the value grows: mirrored below the middle of the track.
    private static void UpdateSliderHandleRotation(Slider? slider, SceneObject? handle)
    {
        if (slider is null || handle is null)
        {
            return;
        }

        // On a track from 0 to 1 the middle is 0.5: a value of 0.3 mirrors the handle, while
        // exactly 0.5 is not below the middle and keeps the normal scale.
        var middle = (slider.MinValue + slider.MaxValue) * 0.5f;
        handle.Transform.LocalScale = slider.Value < middle ? Mirrored : Vector3.One;
    }

    private void HandleFPSLimit(MobilePerformanceManager manager)
    {
        var rate = (int)manager.GetFrameRate();
        var chosen = rate switch
        {
            30 => FPSButton_30,
            60 => FPSButton_60,
            90 => FPSButton_90,
            120 => FPSButton_120,
            _ => null,
        };
        // Reached for a rate that has no button, such as 75, and also when the matching button is
        // unassigned. The exception is only logged, not thrown, and 60 is merely painted: neither
        // the manager's rate nor the saved one changes here.
        if (chosen is null)
        {
            Log.Exception(new ArgumentNullException(nameof(rate), string.Format(CultureInfo.InvariantCulture, "Set current fps -> [{0}]", manager.GetFrameRate())));
            chosen = FPSButton_60;
        }

        PaintFrameRate(chosen);
        Listen(FPSButton_30, () => ChooseFrameRate(manager.SetFrameRate30, FPSButton_30, 30));
        Listen(FPSButton_60, () => ChooseFrameRate(manager.SetFrameRate60, FPSButton_60, 60));
        Listen(FPSButton_90, () => ChooseFrameRate(manager.SetFrameRate90, FPSButton_90, 90));
        Listen(FPSButton_120, () => ChooseFrameRate(manager.SetFrameRate120, FPSButton_120, 120));
    }

    private void PaintFrameRate(Button? chosen) => Paint(chosen, FPSButton_30, FPSButton_60, FPSButton_90, FPSButton_120);

    /// <summary>
    /// The three arguments must describe the same rate, for example SetFrameRate90, FPSButton_90
    /// and 90: the first acts on the running game, the second is painted and the third is saved.
    /// </summary>
    private void ChooseFrameRate(Action apply, Button? button, int rate)
    {
        apply();
        PaintFrameRate(button);
        progress!.SettingsData.MaxFps.Value = rate;
        SaveAll();
    }

    private void HandleAutoSave(MobilePerformanceManager manager)
    {
        PaintAutoSave(manager.IsEnabledAutoSave());
        Listen(AutoSettingsButtonEnabled, () => ChooseAutoSave(manager, true));
        Listen(AutoSettingsButtonDisabled, () => ChooseAutoSave(manager, false));
    }

    private void PaintAutoSave(bool enabled) => Paint(enabled ? AutoSettingsButtonEnabled : AutoSettingsButtonDisabled, AutoSettingsButtonEnabled, AutoSettingsButtonDisabled);

    /// <summary>
    /// The choice goes to the manager alone; unlike the frame rate, it is not written to the
    /// settings data or saved from here.
    /// </summary>
    private void ChooseAutoSave(MobilePerformanceManager manager, bool enabled)
    {
        PaintAutoSave(enabled);
        manager.SetIsEnabledAutoSave(enabled);
    }

    private void HandleGraphicsQuality(MobilePerformanceManager manager)
    {
        PaintGraphics(manager.GetGraphicsQuality());
        Listen(GraphicsButtonLow, () => ChooseGraphics(manager, GraphicsQualityType.Low));
        Listen(GraphicsButtonMedium, () => ChooseGraphics(manager, GraphicsQualityType.Medium));
        Listen(GraphicsButtonHigh, () => ChooseGraphics(manager, GraphicsQualityType.High));
        Listen(GraphicsButtonUltra, () => ChooseGraphics(manager, GraphicsQualityType.Ultra));
    }

    private void PaintGraphics(GraphicsQualityType quality) => Paint(quality switch
    {
        GraphicsQualityType.Low => GraphicsButtonLow,
        GraphicsQualityType.Medium => GraphicsButtonMedium,
        GraphicsQualityType.High => GraphicsButtonHigh,
        GraphicsQualityType.Ultra => GraphicsButtonUltra,
        _ => null,
    }, GraphicsButtonLow, GraphicsButtonMedium, GraphicsButtonHigh, GraphicsButtonUltra);

    private void ChooseGraphics(MobilePerformanceManager manager, GraphicsQualityType quality)
    {
        PaintGraphics(quality);
        manager.SetGraphicsQuality(quality);
        // Has to follow SetGraphicsQuality, because it reads the level back from the manager; in
        // the other order the previous level would be applied.
        ApplySettingsForScene();
    }

    private void HandleVSync(MobilePerformanceManager manager)
    {
        PaintVSync(manager.GetCurrentVSyncCount());
        Listen(VSyncButtonEnabled, () => ChooseVSync(manager, 1));
        Listen(VSyncButtonDisabled, () => ChooseVSync(manager, 0));
        // The buttons that switch between the default and advanced panels are wired here as well,
        // so they depend on this method being called.
        Listen(OpenAdvancedSettings, ShowAdvancedPanel);
        Listen(OpenDefaultSettings, ShowDefaultPanel);
    }

    /// <summary>
    /// A count other than 0 or 1, such as 2, paints neither button as chosen.
    /// </summary>
    private void PaintVSync(int count) => Paint(count switch
    {
        1 => VSyncButtonEnabled,
        0 => VSyncButtonDisabled,
        _ => null,
    }, VSyncButtonEnabled, VSyncButtonDisabled);

    /// <summary>
    /// Callers pass 1 or 0. Anything but 1 turns vertical sync off, yet the number is saved exactly
    /// as given.
    /// </summary>
    private void ChooseVSync(MobilePerformanceManager manager, int count)
    {
        PaintVSync(count);
        if (count == 1)
        {
            manager.EnableVSync();
        }
        else
        {
            manager.DisableVSync();
        }

        progress!.SettingsData.Origin.VSync = count;
        SaveAll();
    }

    private void HandleFog(MobilePerformanceManager manager)
    {
        var enabled = manager.IsEnabledFog();
        PaintFog(enabled);

        // The saved fog is the scene's fog from the start, not only after the next click or the nest's doors.
        if (IsGameplayActive)
        {
            Host.Rendering.Settings.FogEnabled = enabled;
        }

        Listen(FogButtonEnabled, () => ChooseFog(manager, true));
        Listen(FogButtonDisabled, () => ChooseFog(manager, false));
    }

    private void PaintFog(bool enabled) => Paint(enabled ? FogButtonEnabled : FogButtonDisabled, FogButtonEnabled, FogButtonDisabled);

    private void ChooseFog(MobilePerformanceManager manager, bool enabled)
    {
        manager.SetAndSaveFogState(enabled);
        PaintFog(enabled);
        // The manager has been told whatever the scene; only the live rendering setting is limited
        // to gameplay, so a choice made in the menu does not touch the fog there.
        if (IsGameplayActive)
        {
            Host.Rendering.Settings.FogEnabled = enabled;
        }
    }

    private void HandleAbilityToRotateCamera(MobilePerformanceManager manager)
    {
        // Comes straight from the saved data, the same field that ChooseCameraRotation writes.
        var enabled = progress!.SettingsData.Origin.AbilityToRotateCameraEnabled;
        PaintCameraRotation(enabled);
        PushCameraRotation(enabled);
        Listen(AbilityToRotateCameraEnabled, () => ChooseCameraRotation(true));
        Listen(AbilityToRotateCameraDisabled, () => ChooseCameraRotation(false));
    }

    private void PaintCameraRotation(bool enabled) => Paint(enabled ? AbilityToRotateCameraEnabled : AbilityToRotateCameraDisabled, AbilityToRotateCameraEnabled, AbilityToRotateCameraDisabled);

    private void PushCameraRotation(bool enabled)
    {
        if (IsGameplayActive)
        {
            // The hero is searched for on each push, inactive objects included, so one that is
            // switched off is still told. When none exists the push does nothing.
            Host.FindObjectOfType<Hero>(includeInactive: true)?.UpdateAbilityToRotateCamera(enabled);
        }
    }

    private void ChooseCameraRotation(bool enabled)
    {
        PaintCameraRotation(enabled);
        PushCameraRotation(enabled);
        progress!.SettingsData.Origin.AbilityToRotateCameraEnabled = enabled;
        SaveAll();
    }

    private void HandleInputType(MobilePerformanceManager manager)
    {
        var stored = progress!.SettingsData.Origin.InputTypeId;
        PaintInputType(stored);
        // Only 1 means keyboard. Any other stored number, 0 or 7 alike, counts as mobile, and
        // PaintInputType uses the same test so that the button agrees with the mode.
        PushInputType(stored == 1 ? InputMode.Keyboard : InputMode.Mobile);
        Listen(InputTypeMobile, () => ChooseInputType(InputMode.Mobile, 0));
        Listen(InputTypePC, () => ChooseInputType(InputMode.Keyboard, 1));
    }

    private void PaintInputType(int stored) => Paint(stored == 1 ? InputTypePC : InputTypeMobile, InputTypeMobile, InputTypePC);

    private void PushInputType(InputMode mode)
    {
        if (IsGameplayActive)
        {
            Host.FindObjectOfType<GameplaySceneEntry>(includeInactive: true)?.UpdateInputType(mode);
        }
    }

    /// <summary>
    /// The mode and the number must agree, Mobile with 0 and Keyboard with 1, since HandleInputType
    /// derives the mode from the number at the next start.
    /// </summary>
    private void ChooseInputType(InputMode mode, int stored)
    {
        PaintInputType(stored);
        PushInputType(mode);
        progress!.SettingsData.Origin.InputTypeId = stored;
        SaveAll();
    }

    private void ApplySettingsForScene()
    {
        var quality = MobilePerformanceManager.Instance.GetGraphicsQuality();
        var terrain = Host.FindObjectOfType<Terrain>(includeInactive: true);
        // Without a terrain the whole level is skipped, rendering settings included, because both
        // are handed over in the one call below.
        if (terrain is null)
        {
            return;
        }

        Log.Info("<color=magenta>ApplySettingsForScene!!!!!</color>");
        GraphicsLevels.Apply(quality, Host.Rendering.Settings, terrain);
    }

    /// <summary>Every button of a group in the default colour, then the chosen one, if any, in the selection colour.</summary>
    private void Paint(Button? chosen, params Button?[] group)
    {
        // The reset also covers the chosen button, so the selection colour has to be set
        // afterwards. Buttons that are unassigned or have no target graphic are passed over.
        foreach (var button in group)
        {
            if (button?.TargetGraphic is { } graphic)
            {
                graphic.Color = DefaultColor;
            }
        }

        if (chosen?.TargetGraphic is { } selected)
        {
            selected.Color = SelectColor;
        }
    }
}
