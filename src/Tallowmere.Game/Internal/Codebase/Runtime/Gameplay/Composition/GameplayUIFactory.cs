/*
 * Builds the HUD from its configured template and hands it the services it needs, since nothing
 * here is injected into it. Create checks the template and the running host, instantiates, wires
 * the build view and screens, registers the root, then fills in the settings controller. The
 * finished root is returned and also kept in GameplayUIInstance.
 */
using Tallowmere.Engine;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;

/// <summary>
/// Makes the HUD plainly, without injection, and wires it by hand: every fading screen gets the input, the
/// registry takes the root, and the saved joystick is chosen.
/// </summary>
public sealed class GameplayUIFactory(IStaticDataService staticDataService, IGameplayUIService gameplayUIService, IProgressService progressService, IInputService inputService, InventoryService inventoryService, IHeroStatsService heroStatsService, IGameStateMachineService stateMachineService) : IGameplayUIFactory
{
    private readonly List<ScreenController> screens = [];

    /// <summary>
    /// Null until Create has initialized the registry; a Create that throws before then leaves it
    /// unchanged.
    /// </summary>
    public GameplayUIRoot? GameplayUIInstance { get; private set; }

    public GameplayUIRoot Create()
    {
        var template = staticDataService.GetGameplayUIConfig()?.HudTemplate ?? throw new InvalidOperationException("The gameplay HUD has no template.");
        var host = EngineHost.Current ?? throw new InvalidOperationException("The HUD is made outside a running game.");
        var root = host.Instantiate(template).GetComponentInChildren<GameplayUIRoot>(includeInactive: true) ?? throw new InvalidOperationException("The gameplay HUD's template has no root.");
        root.BuildScreenView?.Constructor(progressService, inventoryService, inputService, gameplayUIService, heroStatsService);
        // Inactive objects are searched too, so a screen that starts hidden still gets its input.
        root.SceneObject.GetComponentsInChildren(screens, includeInactive: true);
        foreach (var screen in screens)
        {
            screen.Construct(inputService);
        }

        gameplayUIService.Initialize(root);
        // Follows Initialize, so the registry has its root before a joystick is chosen. The saved
        // type is read once here, without subscribing to later changes.
        gameplayUIService.SetJoystick(progressService.SettingsData.JoystickType.Value);
        GameplayUIInstance = root;
        if (root.SettingsUIController is { } settings)
        {
            settings.progress = progressService;
            settings.stateMachine = stateMachineService;
            // Set last, once both services are in place.
            settings.isInit = true;
        }

        return root;
    }
}
