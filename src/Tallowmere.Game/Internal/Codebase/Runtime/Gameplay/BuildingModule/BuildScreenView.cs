using System.Globalization;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>
/// The build window, one for every building: it lists what the next level costs, green where the store
/// covers it and red where it does not, and builds it on request. It sits outside its panel, which it
/// shows and hides, so that it lives from the HUD's start to its end whether or not it ever opens.
/// </summary>
public sealed class BuildScreenView : Component
{
    public static readonly Color Available = new(0f, 1f, 0f, 1f);
    public static readonly Color Missing = new(1f, 0f, 0f, 1f);

    /// <summary>The window's panel.</summary>
    public SceneObject? BuildScreenRoot;

    /// <summary>The row template; its object carries a <see cref="RequestedResourcesElementView"/>.</summary>
    public Template? ElementTemplate;

    public Button? BuildButton;
    public Button? CloseWindowButton;
    public Text? NameText;
    public Text? DescriptionText;
    public Image? IconImage;
    public Text? MinimalLevelText;

    /// <summary>The list's container, inside the scroll view; rows stack down it.</summary>
    public RectLayout? ContentParent;

    public ScrollView? ScrollView;

    /// <summary>Reference pixels between one row and the next.</summary>
    public float RowSpacing = 10f;

    private readonly List<RequestedResourcesElementView> elements = [];
    private InventoryService? inventory;
    private IProgressService? progressService;
    private IInputService? inputService;
    private IGameplayUIService? uiService;
    private IHeroStatsService? heroStatsService;
    private IHeroStatsService? followedHealthOf;

    /// <summary>The rows now shown, in list order.</summary>
    public IReadOnlyList<RequestedResourcesElementView> Elements => elements;

    /// <summary>Whether the panel shows.</summary>
    public bool IsOpen => BuildScreenRoot is { } root && root.ActiveSelf;

    /// <summary>Called by hand by the HUD's factory, as the HUD is made without injection.</summary>
    public void Constructor(IProgressService progressService, InventoryService inventory, IInputService inputService, IGameplayUIService uiService, IHeroStatsService heroStatsService)
    {
        this.progressService = progressService;
        this.inventory = inventory;
        this.inputService = inputService;
        this.uiService = uiService;
        this.heroStatsService = heroStatsService;
    }

    /// <summary>From now until the window goes, a hero whose health runs out takes the window down with it.</summary>
    public void SubscribeOnHeroHealth()
    {
        UnsubscribeFromHeroHealth();
        if (heroStatsService is null)
        {
            return;
        }

        followedHealthOf = heroStatsService;
        heroStatsService.Health.OnChanged += OnHeroHealthChanged;
    }

    /// <summary>Fills the window for the next level of <paramref name="manager"/> and shows it; false, with the reason logged, when it stays shut.</summary>
    public bool BuildScreen(BuildingConfig config, Building manager)
    {
        if (ScrollView is not null)
        {
            ScrollView.VerticalNormalizedPosition = 1f;
        }

        ClearRows();
        BuildButton?.OnClick.RemoveAllListeners();
        if (progressService is null || inventory is null)
        {
            Log.Error("BuildScreenView не проинициализирован!");
            return false;
        }

        if (NextLevel(config) is not { } level)
        {
            Log.Info("Максимальный уровень постройки достигнут.");
            return false;
        }

        ShowBuilding(config, level);
        ShowRows(level);
        if (BuildButton is not null)
        {
            BuildButton.Interactable = BuildingRequirements.CanBuild(level, HeroLevel, inventory);
            BuildButton.OnClick.AddListener(() => Build(config, manager));
        }

        BuildScreenRoot?.SetActive(true);
        return true;
    }

    /// <summary>Pays for the next level, raises and saves it, and shows the new model; nothing changes when it cannot be paid for in full.</summary>
    public void Build(BuildingConfig config, Building manager)
    {
        if (progressService is null || inventory is null || config.Id is not { } id)
        {
            Log.Error("BuildScreenView не проинициализирован!");
            return;
        }

        var saved = SavedLevel(config);
        if (NextLevel(config) is not { } level)
        {
            Log.Info("Максимальный уровень постройки уже достигнут.");
            return;
        }

        if (!BuildingRequirements.CanBuild(level, HeroLevel, inventory))
        {
            Log.Info("Ресурсов недостаточно или уровень слишком низкий!");
            return;
        }

        BuildingRequirements.Spend(level.RequiredResources, inventory);
        progressService.GameProgress.BuildingData.Buildings[id] = saved + 1;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Постройка {0} улучшена до уровня {1}", config.GetLocalizedName(), saved + 1));
        progressService.SaveAllProgress();
        manager.OnBuildComplete();
        if (BuildButton is not null)
        {
            BuildButton.Interactable = false;
        }

        CloseWindow();
        if (!config.Levels.Exists(entry => entry.Level == saved + 2))
        {
            uiService?.GetButton(UIElementId.OpenBuildWindowButton)?.OnClick.RemoveAllListeners();
            uiService?.SetActive(UIElementId.OpenBuildWindowButton, false);
        }

        if (manager.CurrentLevel > 0)
        {
            manager.MarkBuilt();
        }

        manager.UpdateView();
    }

    /// <summary>The close button's listener, and the end of every build: input goes free and the panel empties and hides.</summary>
    public void CloseWindow()
    {
        inputService?.BlockInputSystem(false);
        Empty();
    }

    protected override void OnCreate() => CloseWindowButton?.OnClick.AddListener(CloseWindow);

    protected override void OnDestroy()
    {
        CloseWindowButton?.OnClick.RemoveListener(CloseWindow);
        UnsubscribeFromHeroHealth();
    }

    private int HeroLevel => progressService?.GameProgress.UserProgress.Level.Value ?? 0;

    // The input lock is the death sequence's to let go.
    private void OnHeroHealthChanged(float health)
    {
        if (health <= 0f)
        {
            Empty();
        }
    }

    private void UnsubscribeFromHeroHealth()
    {
        if (followedHealthOf is not null)
        {
            followedHealthOf.Health.OnChanged -= OnHeroHealthChanged;
            followedHealthOf = null;
        }
    }

    private void Empty()
    {
        BuildButton?.OnClick.RemoveAllListeners();
        ClearRows();
        if (BuildScreenRoot.IsAlive())
        {
            BuildScreenRoot.SetActive(false);
        }
    }

    private void ClearRows()
    {
        elements.Clear();
        ContentParent?.Transform.DestroyChildren();
    }

    private int SavedLevel(BuildingConfig config) =>
        config.Id is { } id && progressService?.GameProgress.BuildingData.Origin.Buildings?.TryGetValue(id, out var level) == true ? level : 0;

    private BuildingLevelData? NextLevel(BuildingConfig config)
    {
        var next = SavedLevel(config) + 1;
        return config.Levels.Find(entry => entry.Level == next);
    }

    private void ShowBuilding(BuildingConfig config, BuildingLevelData level)
    {
        SetText(NameText, config.GetLocalizedName());
        SetText(DescriptionText, config.GetLocalizedDescription());
        if (IconImage is not null)
        {
            IconImage.Sprite = config.Icon;

            // An image without a sprite is a plain square, so a building without an icon shows none.
            IconImage.Enabled = config.Icon is not null;
        }

        if (MinimalLevelText is not null)
        {
            MinimalLevelText.Value = level.MinimalLevel.ToString(CultureInfo.InvariantCulture);
            MinimalLevelText.Color = HeroLevel < level.MinimalLevel ? Missing : Available;
        }
    }

    private void ShowRows(BuildingLevelData level)
    {
        if (ElementTemplate is null || ContentParent is null || inventory is null)
        {
            return;
        }

        var covered = BuildingRequirements.Judge(level.RequiredResources, inventory);
        var top = 0f;
        for (var i = 0; i < level.RequiredResources.Count; i++)
        {
            var requirement = level.RequiredResources[i];
            var row = Host.Instantiate(ElementTemplate, ContentParent.Transform);
            if (row.GetComponent<RectLayout>() is { } place)
            {
                place.AnchoredPosition = place.AnchoredPosition with { Y = top };
                top += place.SizeDelta.Y + RowSpacing;
            }

            if (row.GetComponent<RequestedResourcesElementView>() is not { } element)
            {
                continue;
            }

            elements.Add(element);
            SetText(element.NameText, requirement.GetLocalizedName());
            if (element.AmountText is { } amount)
            {
                amount.Value = requirement.Amount.ToString(CultureInfo.InvariantCulture);
                amount.Color = covered[i] ? Available : Missing;
            }
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
