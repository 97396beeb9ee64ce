using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>An upgradable structure: its saved key, picture, words and the levels it can be built to.</summary>
public sealed class BuildingConfig : Asset
{
    /// <summary>What a requirement counts.</summary>
    public enum CraftResourceTypeId
    {
        /// <summary>The total food value of the inventory.</summary>
        Food = 0,

        /// <summary>A resource count by id.</summary>
        Resources = 1,

        /// <summary>A food count by id.</summary>
        FoodById = 2,
    }

    /// <summary>The key of the building's saved level.</summary>
    public string? Id;

    public Sprite? Icon;
    public LocalizedString? Name;
    public LocalizedString? Description;
    public List<BuildingLevelData> Levels = [];

    public string GetLocalizedName() => Localized(Name);

    public string GetLocalizedDescription() => Localized(Description);

    private string Localized(LocalizedString? text)
    {
        try
        {
            return (text ?? throw new InvalidOperationException($"{AssetName} has no such text.")).GetLocalizedString();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return AssetName;
        }
    }
}
