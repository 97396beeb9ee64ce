/*
 * Wires the settings and education buttons to the menu while the component is alive. OnCreate adds
 * one handler for each of the three buttons and OnDestroy removes the same ones, so a handler
 * added in one belongs in the other too. Opening and closing the settings switch the objects in
 * MainMenuContent off and on, and the education click goes on to the injected state machine.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.MainMenu;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu;

/// <summary>The main menu's widgets: it hides the menu while the settings screen is open, and replays the education on request.</summary>
public sealed class MainMenuUIRoot : Component
{
    public SceneObject? Root;
    public Button? PlayGameButton;
    public Button? QuitGameButton;
    public List<Text> CurrencyText = [];
    public List<Text> LevelText = [];
    public List<SceneObject> MainMenuContent = [];
    public List<SceneObject> SettingsMenuContent = [];
    public SettingsUIController? SettingsUIController;
    public Button? EducationButton;
    public Button? StoreButton;
    public Button? SettingsButton;

    /// <summary>
    /// Filled by Constructor on injection; until then it is null and EnterInEducation does nothing.
    /// </summary>
    private IGameStateMachineService? gameStateMachineService;

    [Inject]
    public void Constructor(IGameStateMachineService gameStateMachineService) => this.gameStateMachineService = gameStateMachineService;

    protected override void OnCreate()
    {
        SettingsUIController?.OpenSettingsButton?.OnClick.AddListener(OpenSettingsUI);
        SettingsUIController?.CloseSettingsButton?.OnClick.AddListener(CloseSettingsUI);
        EducationButton?.OnClick.AddListener(EnterInEducation);
        // Starts from the closed state, so the menu's content is active even where the scene had
        // it switched off.
        CloseSettingsUI();
    }

    protected override void OnDestroy()
    {
        SettingsUIController?.OpenSettingsButton?.OnClick.RemoveListener(OpenSettingsUI);
        SettingsUIController?.CloseSettingsButton?.OnClick.RemoveListener(CloseSettingsUI);
        EducationButton?.OnClick.RemoveListener(EnterInEducation);
    }

    private void OpenSettingsUI()
    {
        foreach (var content in MainMenuContent)
        {
            content.SetActive(false);
        }
    }

    private void CloseSettingsUI()
    {
        foreach (var content in MainMenuContent)
        {
            content.SetActive(true);
        }
    }

    private void EnterInEducation() => gameStateMachineService?.AsyncTransitionInEducation();
}
