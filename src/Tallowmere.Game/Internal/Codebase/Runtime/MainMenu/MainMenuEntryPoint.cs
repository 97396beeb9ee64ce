/*
 * Keeps the menu's level and food value labels current and handles its play and quit buttons.
 * OnCreate fills the labels and listens to the language and the buttons; OnStart adds the food
 * inventory's events. A change of language or food leads to the same UpdateUI, which rebuilds the
 * texts from the progress data. OnDestroy takes the listeners off again.
 */
using System.Globalization;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu;

/// <summary>The main menu's entry: the player's level and food value on every label meant for them, play, and quit.</summary>
public sealed class MainMenuEntryPoint : Component
{
    public MainMenuUIRoot? mainMenuUIRoot;

    private IProgressService? progressService;
    private InventoryService? inventoryService;
    private IGameStateMachineService? stateMachineService;
    private bool isListeningToFood;

    [Inject]
    public void Constructor(IProgressService progressService, InventoryService inventoryService, IGameStateMachineService stateMachineService)
    {
        this.progressService = progressService;
        this.inventoryService = inventoryService;
        this.stateMachineService = stateMachineService;
    }

    protected override void OnCreate()
    {
        Host.Localization.SelectedLocaleChanged += OnLanguageChanged;
        UpdateUI();
        mainMenuUIRoot?.PlayGameButton?.OnClick.AddListener(PlayGame);
        mainMenuUIRoot?.QuitGameButton?.OnClick.AddListener(QuitGame);
    }

    protected override void OnStart()
    {
        if (progressService is null)
        {
            return;
        }

        var food = progressService.GameProgress.InventoryData.FoodItems;
        food.OnAddedOrUpdated += UpdateUI;
        food.OnRemoved += UpdateUI;
        // Tells OnDestroy that the food events were really subscribed, since it may run without
        // OnStart having got this far.
        isListeningToFood = true;
    }

    protected override void OnDestroy()
    {
        Host.Localization.SelectedLocaleChanged -= OnLanguageChanged;
        mainMenuUIRoot?.PlayGameButton?.OnClick.RemoveListener(PlayGame);
        mainMenuUIRoot?.QuitGameButton?.OnClick.RemoveListener(QuitGame);
        if (isListeningToFood && progressService is not null)
        {
            var food = progressService.GameProgress.InventoryData.FoodItems;
            food.OnAddedOrUpdated -= UpdateUI;
            food.OnRemoved -= UpdateUI;
        }
    }

    /// <summary>
    /// Fits the food events' signature; the item and count are ignored because the label shows a
    /// total over the inventory.
    /// </summary>
    private void UpdateUI(string foodId, int count) => UpdateUI();

    private void UpdateUI()
    {
        if (mainMenuUIRoot is null || progressService is null)
        {
            return;
        }

        var user = progressService.GameProgress.UserProgress;
        // Only the exact code "ru" gives the Russian prefix, any other language the English one:
        // level 7 reads "Уровень: 7" or "Level: 7".
        var prefix = progressService.SettingsData.Language.Value == "ru" ? "Уровень: " : "Level: ";
        var level = prefix + user.Level.Value.ToString(CultureInfo.InvariantCulture);
        foreach (var label in mainMenuUIRoot.LevelText)
        {
            label.Value = level;
        }

        // Without an inventory service the labels show "0" rather than keep their old text.
        var currency = inventoryService?.GetTotalFoodValueString() ?? "0";
        foreach (var label in mainMenuUIRoot.CurrencyText)
        {
            label.Value = currency;
        }
    }

    private void OnLanguageChanged(Locale locale) => UpdateUI();

    private void PlayGame() => stateMachineService?.AsyncTransitionInGameplay(false);

    private void QuitGame()
    {
        // Saving comes before the quit request, so that progress is handed over while the game
        // still runs.
        progressService?.SaveAllProgress();
        Host.Application.Quit();
    }
}
