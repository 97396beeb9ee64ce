/*
 * Builds the records a new player starts with, as new objects on each call, so changing one result
 * does not affect the next. CreateDefaultProgress joins the smaller defaults into one save; of
 * these only the shop part reads from outside, taking the skin catalogue from the running engine.
 */
using Tallowmere.Engine;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Factories;

/// <summary>The first-run documents.</summary>
public static class DefaultProgressFactory
{
    public const float DefaultVital = 100f;

    /// <summary>
    /// BuildingData is not set here, so it keeps the empty record that GameProgress creates for
    /// itself.
    /// </summary>
    public static GameProgress CreateDefaultProgress() => new()
    {
        Version = "1.0",
        UserProgress = GetDefaultUserProgressModel(),
        InventoryData = GetDefaultInventoryData(),
        ShopData = GetDefaultShopData(),
    };

    /// <summary>The whole first-run settings record.</summary>
    public static SettingsData CreateDefaultAudioSettings() => new()
    {
        Version = "1.0",
        Language = "en",
        SfxVolume = 1f,
        MusicVolume = 1f,
        JoystickType = 1,
        MaxFps = 60,
        ReplaceSpiderModels = false,
        GrassQuality = 1,
        UiScale = 0f,
        VSync = 1,
        GraphicsQuality = 2,
        IsEnabledAutoSave = true,
        InputTypeId = 0,
        IsEnabledFog = true,
        AbilityToRotateCameraEnabled = true,
    };

    /// <summary>
    /// Health, thirst, hunger and energy start full, at 100 of 100. UserId is the four-letter text,
    /// not a null reference.
    /// </summary>
    public static UserProgress GetDefaultUserProgressModel() => new()
    {
        UserId = "null",
        Gender = "male",
        CurrentSkinId = Constants.DEFAULT_SKIN_ID,
        Health = DefaultVital,
        MaxHealth = DefaultVital,
        Thirst = DefaultVital,
        MaxThirst = DefaultVital,
        Hunger = DefaultVital,
        MaxHunger = DefaultVital,
        Energy = DefaultVital,
        MaxEnergy = DefaultVital,
        Level = 1,
        LastSavedPoint = 1,
        CurrentExperience = 0,
        NeedBathroom = 0f,
    };

    public static InventoryData GetDefaultInventoryData() => new() { FoodItems = [], ResourceItems = [] };

    /// <summary>"Default" owned, then every other catalogue id once, in catalogue order, not owned.</summary>
    public static ShopData GetDefaultShopData()
    {
        var skins = new Dictionary<string, bool> { [Constants.DEFAULT_SKIN_ID] = true };
        var catalogue = EngineHost.Current?.Resources.Load<SkinConfigCollection>(AssetPath.SKIN_CONFIG_COLLECTION_PATH);
        // Without an engine, a catalogue or its list there is nothing to walk, and the default
        // skin is the only entry.
        foreach (var skin in catalogue?.SkinConfigs ?? [])
        {
            if (skin?.Id is { } id)
            {
                // TryAdd keeps the first entry, so a catalogue that lists the default skin cannot
                // turn its true into false, and a repeated id changes nothing.
                skins.TryAdd(id, false);
            }
        }

        return new ShopData { Skins = skins };
    }
}
