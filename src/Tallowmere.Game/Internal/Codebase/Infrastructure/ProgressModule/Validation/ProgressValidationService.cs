/*
 * Checks progress and settings documents, repairing them in place; only a null document is
 * answered with a newly built one. Progress goes through Repair, which fixes the hero's maxima and
 * vitals, then level, experience, skins, stores and buildings. Settings have both volumes checked
 * before RepairDisplaySettings runs. The IsValid methods repair as well, so a true answer may come
 * with a changed document. They differ from ValidateAndFix in rejecting a bad volume instead of
 * resetting it, and in how they treat null.
 */
using System.Globalization;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Factories;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Validation;

/// <summary>
/// Repairs what a document can survive and rejects what it cannot. Numbers that are not finite are
/// repaired too: a health of NaN could never reach zero, so the hero could never die.
/// </summary>
public sealed class ProgressValidationService : IProgressValidator
{
    public const string OLD_SKIN_ID_PLEASE_USE_CONSTANTS_DEFAULT_SKIN_ID = "default";
    private const float MinimalMaximum = 100f;

    /// <summary>
    /// Null gives false, but a document without a player record makes Repair throw
    /// InvalidDataException, so a caller has two kinds of rejection to handle.
    /// </summary>
    public bool IsValid(GameProgress? gameProgress)
    {
        if (gameProgress is null)
        {
            return false;
        }

        Repair(gameProgress);
        return true;
    }

    public GameProgress ValidateAndFix(GameProgress? gameProgress)
    {
        if (gameProgress is null)
        {
            Log.Warning("Progress is null, initializing default progress.");
            return DefaultProgressFactory.CreateDefaultProgress();
        }

        Repair(gameProgress);
        return gameProgress;
    }

    public bool IsValid(SettingsData? settingsData)
    {
        // Null throws here, whereas ValidateAndFix answers it with default settings.
        ArgumentNullException.ThrowIfNull(settingsData);
        if (!IsVolume(settingsData.MusicVolume))
        {
            Log.Error("Invalid background music volume value: " + settingsData.MusicVolume.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        if (!IsVolume(settingsData.SfxVolume))
        {
            Log.Error("Invalid sfx volume value: " + settingsData.SfxVolume.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        // Reached only when both volumes are in range, so a rejected document keeps its display
        // settings as read.
        RepairDisplaySettings(settingsData);
        return true;
    }

    public SettingsData ValidateAndFix(SettingsData? settingsData)
    {
        if (settingsData is null)
        {
            Log.Warning("Progress is null, initializing default progress.");
            return DefaultProgressFactory.CreateDefaultAudioSettings();
        }

        // Each volume is reset on its own: music at -0.5 with effects at 0.3 becomes 1 and 0.3.
        if (!IsVolume(settingsData.MusicVolume))
        {
            settingsData.MusicVolume = 1f;
            Log.Error("Invalid background music volume. Must be 0 or 1.");
        }

        if (!IsVolume(settingsData.SfxVolume))
        {
            settingsData.SfxVolume = 1f;
            Log.Error("Invalid sfx volume. Must be 0 or 1.");
        }

        RepairDisplaySettings(settingsData);
        return settingsData;
    }

    private static void Repair(GameProgress progress)
    {
        // The player record is the one part not rebuilt when missing. The throw comes before any
        // change, so a rejected document is left as it was read.
        var user = progress.UserProgress ?? throw new InvalidDataException("The game progress has no player record.");
        RepairVitals(user);
        if (user.Level <= 0)
        {
            user.Level = 1;
        }

        if (user.CurrentExperience < 0)
        {
            user.CurrentExperience = 0;
        }

        // Out-of-range values are not clamped to the nearer end: -0.1, 1.2 and NaN all become 1.
        if (!float.IsFinite(user.NeedBathroom) || user.NeedBathroom < 0f || user.NeedBathroom > 1f)
        {
            user.NeedBathroom = 1f;
        }

        // Missing shop data, a null skin table and an empty one all fail this pattern, and the
        // whole ShopData is then replaced with one that owns just the default skin.
        if (progress.ShopData?.Skins is not { Count: > 0 })
        {
            progress.ShopData = new ShopData { Skins = new Dictionary<string, bool> { [Constants.DEFAULT_SKIN_ID] = true } };
        }

        if (string.IsNullOrWhiteSpace(user.CurrentSkinId) || user.CurrentSkinId == OLD_SKIN_ID_PLEASE_USE_CONSTANTS_DEFAULT_SKIN_ID)
        {
            user.CurrentSkinId = Constants.DEFAULT_SKIN_ID;
        }

        // A store or building record that is missing would leave nothing to build the views from; the rest of the save is kept.
        progress.InventoryData ??= new InventoryData();
        // A record that was present may still hold null collections, so these are filled
        // separately from the record itself.
        progress.InventoryData.FoodItems ??= [];
        progress.InventoryData.ResourceItems ??= [];
        progress.BuildingData ??= new BuildingData();
        progress.BuildingData.Buildings ??= [];
    }

    private static void RepairVitals(UserProgress user)
    {
        // The maxima must be repaired first, because they are the fallbacks below: MaxHealth 40
        // with Health NaN becomes 100 and then 100. Finite vitals stay as read.
        user.MaxThirst = AtLeastMinimalMaximum(user.MaxThirst);
        user.MaxEnergy = AtLeastMinimalMaximum(user.MaxEnergy);
        user.MaxHealth = AtLeastMinimalMaximum(user.MaxHealth);
        user.MaxHunger = AtLeastMinimalMaximum(user.MaxHunger);
        user.Thirst = FiniteOr(user.Thirst, user.MaxThirst);
        user.Energy = FiniteOr(user.Energy, user.MaxEnergy);
        user.Health = FiniteOr(user.Health, user.MaxHealth);
        user.Hunger = FiniteOr(user.Hunger, user.MaxHunger);
    }

    /// <summary>
    /// NaN &lt; 100 is false, so only the finite test catches NaN. 80 gives 100, and 150 stays 150.
    /// </summary>
    private static float AtLeastMinimalMaximum(float maximum) => !float.IsFinite(maximum) || maximum < MinimalMaximum ? MinimalMaximum : maximum;

    private static float FiniteOr(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    private static bool IsVolume(float volume) => float.IsFinite(volume) && volume >= 0f && volume <= 1f;

    private static void RepairDisplaySettings(SettingsData settings)
    {
        // Zero is accepted; a value above the limit, such as 144, becomes 60 and not 120.
        if (settings.MaxFps < 0 || settings.MaxFps > 120)
        {
            settings.MaxFps = 60;
        }

        if (settings.VSync is not (0 or 1))
        {
            settings.VSync = 1;
        }

        if (settings.GraphicsQuality is < 0 or > 3)
        {
            settings.GraphicsQuality = 2;
        }
    }
}
