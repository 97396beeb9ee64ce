using System.Globalization;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>
/// A structure in the meadow that the hero builds and upgrades: it keeps its saved level, shows the model
/// for it, and while the hero stands in its trigger offers the button that opens the build window.
/// </summary>
public sealed class Building : Component
{
    public BuildingConfig? Config;

    private int currentLevel;
    private bool isBuilt;
    private BuildingView? view;
    private IProgressService? progress;
    private IGameplayUIService? uiService;
    private IInputService? inputService;
    private IHeroFactory? heroFactory;
    private IHeroStatsService? heroStats;

    [Inject(Optional = true)]
    private readonly StatsTickService? ticks = null;

    /// <summary>The saved level: 0 until the first build.</summary>
    public int CurrentLevel => currentLevel;

    public bool IsBuilt => isBuilt;

    private int LevelCount => Config?.Levels.Count ?? 0;

    [Inject]
    public void Constructor(IProgressService progress, IGameplayUIService uiService, IInputService inputService, IHeroFactory heroFactory, IHeroStatsService heroStatsService)
    {
        this.progress = progress;
        this.uiService = uiService;
        this.inputService = inputService;
        this.heroFactory = heroFactory;
        heroStats = heroStatsService;
    }

    /// <summary>The hero has left: the preview and the button go, and the marker comes back while nothing is built.</summary>
    public void ForeCloseBuildWindow()
    {
        if (!isBuilt)
        {
            view?.ShowPreview(false);
            view?.ShowBuildingIndicator(true);
        }

        uiService?.GetButton(UIElementId.OpenBuildWindowButton)?.OnClick.RemoveAllListeners();
        uiService?.SetActive(UIElementId.OpenBuildWindowButton, false);
    }

    /// <summary>One level more: the first build may move the hero clear, and the new model goes up, solid.</summary>
    public void OnBuildComplete()
    {
        currentLevel++;
        if (view?.TeleportAtPoint is { } point)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "OnBuildComplete():: {0} - {1} - {2}", currentLevel, point.Id, Config?.Id));
            if (currentLevel == 1 && point.Id == Config?.Id && heroFactory?.HeroInstance is { } hero)
            {
                point.Teleport(hero.Transform);
            }
        }

        var reachedTop = currentLevel >= LevelCount;
        if (reachedTop)
        {
            Log.Info("Максимальный уровень достигнут.");
        }

        view?.SetLevel(GetDisplayLevel(), isBuilt: true);
        view?.EnableColliders();
        if (reachedTop)
        {
            isBuilt = true;
        }
    }

    public void UpdateView()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "currentLevel => {0}", currentLevel));
        view?.SetLevel(GetDisplayLevel(), isBuilt: true);
    }

    /// <summary>Set by the window once a build has given the building a level.</summary>
    internal void MarkBuilt() => isBuilt = true;

    /// <summary>The model to show: the level's own, the last one once the top level is reached.</summary>
    internal int GetDisplayLevel() => currentLevel >= LevelCount ? currentLevel - 1 : currentLevel;

    protected override void OnStart()
    {
        view = SceneObject.GetComponent<BuildingView>();
        if (Config?.Id is not { } id)
        {
            Log.Error($"The building on '{Name}' has no configuration.");
            return;
        }

        if (progress is not null && progress.GameProgress.BuildingData.Buildings.TryGetValue(id, out var saved))
        {
            currentLevel = saved;
            isBuilt = true;
            view?.SetLevel(GetDisplayLevel(), isBuilt: true);
            view?.ShowBuildingIndicator(false);
        }
        else
        {
            currentLevel = 0;
            isBuilt = false;
            view?.SetLevel(GetDisplayLevel(), isBuilt: false);
            view?.ShowBuildingIndicator(true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player || Config is null)
        {
            return;
        }

        view?.ShowBuildingIndicator(false);
        if (!isBuilt)
        {
            view?.ShowPreview(true);
        }

        if (currentLevel < LevelCount)
        {
            uiService?.SetActive(UIElementId.OpenBuildWindowButton, true);
            if (uiService?.GetButton(UIElementId.OpenBuildWindowButton) is { } button)
            {
                // Entering again before leaving must not open the window twice on one press.
                button.OnClick.RemoveListener(OpenBuildWindow);
                button.OnClick.AddListener(OpenBuildWindow);
            }
        }
        else
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "currentLevel < Config.Levels.Count => {0}", currentLevel < LevelCount));
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            ForeCloseBuildWindow();
        }
    }

    /// <summary>
    /// The button's listener: input is held while the window is open. A hero that is down or asleep gets no
    /// window, and when the window cannot open the hold is let go at once, so the player is never left stuck.
    /// </summary>
    private void OpenBuildWindow()
    {
        if (IsHeroOutOfAction())
        {
            Log.Info("The build window stays shut while the hero is down or asleep.");
            return;
        }

        inputService?.BlockInputSystem(true);
        uiService?.SetActive(UIElementId.BuildWindow, true);
        var screen = Host.FindObjectOfType<BuildScreenView>(includeInactive: true);
        if (Config is null || screen is null || !screen.BuildScreen(Config, this))
        {
            inputService?.BlockInputSystem(false);
        }
    }

    private bool IsHeroOutOfAction() => heroStats?.Health.Value <= 0f || ticks?.IsDeath == true || ticks?.IsSleeping == true;
}
