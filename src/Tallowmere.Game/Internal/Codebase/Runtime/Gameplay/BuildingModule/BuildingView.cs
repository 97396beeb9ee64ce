using Tallowmere.Engine;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>
/// What a building looks like: one model at a time from its templates, the first as a hidden, see-through
/// preview until it is built, and the marker that invites building.
/// </summary>
public sealed class BuildingView : Component
{
    private static readonly List<Collider> Colliders = [];

    /// <summary>The models by display index.</summary>
    public List<Template> LevelTemplates = [];

    /// <summary>Where the models go; the view's own node when not set.</summary>
    public Transform? ParentTransform;

    public SceneObject? BuildingIndicator;

    /// <summary>Where the hero goes when the building is first built; may be empty.</summary>
    public TeleportAtPoint? TeleportAtPoint;

    private SceneObject? currentModel;
    private EngineHost? container;

    public SceneObject? CurrentModel => currentModel.IsAlive() ? currentModel : null;

    [Inject]
    public void Constructor(EngineHost container) => this.container = container;

    /// <summary>Shows the model for <paramref name="level"/>; a model not yet built is only a preview: hidden, and nothing in it is solid.</summary>
    public void SetLevel(int level, bool isBuilt)
    {
        var hadModel = CurrentModel is not null;
        CurrentModel?.Destroy();
        currentModel = null;
        if (level >= 0 && level < LevelTemplates.Count)
        {
            var model = LevelTemplates[level].Build();
            if (!isBuilt)
            {
                // Made hidden and hollow before it comes to life, so that it never blocks the hero for a step.
                SetColliders(model, enabled: false);
                model.SetActive(false);
            }

            currentModel = Spawn(model, ParentTransform ?? Transform);
            return;
        }

        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Уровень {0} выходит за границы списка", level));
        if (!hadModel && LevelTemplates.Count > 0)
        {
            currentModel = Spawn(LevelTemplates[0].Build(), Transform);
        }
    }

    public void ShowBuildingIndicator(bool show)
    {
        if (BuildingIndicator.IsAlive())
        {
            BuildingIndicator.SetActive(show);
        }
    }

    public void ShowPreview(bool show) => CurrentModel?.SetActive(show);

    public void EnableColliders()
    {
        if (CurrentModel is { } model)
        {
            SetColliders(model, enabled: true);
        }
    }

    protected override void OnCreate()
    {
        if (ParentTransform is not null)
        {
            ParentTransform.DestroyChildren();
        }
        else
        {
            ParentTransform = Transform;
        }
    }

    private static void SetColliders(SceneObject model, bool enabled)
    {
        model.GetComponentsInChildren(Colliders, includeInactive: true);
        foreach (var collider in Colliders)
        {
            collider.Enabled = enabled;
        }

        Colliders.Clear();
    }

    private SceneObject Spawn(SceneObject model, Transform parent) => (container ?? Host).Spawn(model, parent);
}
