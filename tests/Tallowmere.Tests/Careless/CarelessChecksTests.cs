/*
 * Enters the shipped game once on a temporary save folder, then breaks one thing at a time and
 * expects the matching check in CarelessChecks to throw. Each fault is undone before the next is
 * planted, so a failure can come only from the fault in place. The order therefore matters: a
 * fault left behind would make the later expectations pass for the wrong reason, and the closing
 * AllPass would fail.
 */
using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Tests.Harness;
using Xunit.Sdk;

namespace Tallowmere.Tests.Careless;

/// <summary>The careless player's checks pass over sound play and catch each fault planted in it, so that a quiet long run means something.</summary>
public sealed class CarelessChecksTests
{
    [Fact]
    public void Each_check_passes_over_sound_play_and_fails_on_its_planted_fault()
    {
        using var folder = new SaveFolderPath();
        // Three seeds fill part of the Seed pile, so that there is a visible slot to hide below.
        // The game is declared after the folder and so is disposed before it.
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, arrange: progress => progress.GameProgress.InventoryData.FoodItems["Seed"] = 3);
        AllPass(game);

        var hero = game.Hero();
        var standing = hero.Position;
        // A metre down is well beyond the 0.1 m of slack the check allows.
        hero.Position = standing with { Y = MeadowTerrain.HeightAt(standing.X, standing.Z) - 1f };
        Assert.Throws<XunitException>(() => CarelessChecks.HeroInWorld(game));
        hero.Position = new Vector3(MeadowShape.Radius + 5f, 0f, 0f);
        Assert.Throws<XunitException>(() => CarelessChecks.HeroInWorld(game));
        hero.Position = standing;

        var pile = game.Host.FindObjectsOf<CommonStorage>().First(pile => pile.Id == "Seed");
        var slot = pile.visualItems.First(slot => slot.ActiveSelf);
        // The pile still holds the right count but shows one slot too few, so it is the comparison
        // of slots that fails.
        slot.SetActive(false);
        Assert.Throws<XunitException>(() => CarelessChecks.PilesMatchInventory(game));
        slot.SetActive(true);

        var inventory = game.Host.ProcessScope.Resolve<InventoryService>();
        // The pack now counts 4 seeds in play while the file still holds 3. Removing one again
        // brings them level without a save.
        inventory.AddItems("Seed", 1);
        Assert.Throws<XunitException>(() => CarelessChecks.SaveLoads(game));
        inventory.RemoveExactItem("Seed", 1);

        // Each change below is made in play without a save, as a missing save would leave it.
        var progress = game.Host.ProcessScope.Resolve<IProgressService>();
        var user = progress.GameProgress.UserProgress;
        Unsaved(game, () => user.Level.Value += 1, () => user.Level.Value -= 1);
        // Experience is lowered, not raised, because the check allows the saved value to lag
        // behind play and fails only when it is ahead.
        Unsaved(game, () => user.CurrentExperience.Value -= 1, () => user.CurrentExperience.Value += 1);
        Unsaved(game, () => user.CurrentSkinId.Value = "Midnight", () => user.CurrentSkinId.Value = "Default");
        // The key is removed and not set to 0, since the check lists every building by name and a
        // leftover entry would still differ from the file.
        Unsaved(game, () => progress.GameProgress.BuildingData.Buildings["Well"] = 2, () => progress.GameProgress.BuildingData.Buildings.RemoveKey("Well"));
        Unsaved(game, () => progress.GameProgress.ShopData.Skins["Midnight"] = true, () => progress.GameProgress.ShopData.Skins["Midnight"] = false);
        // The undo writes back the value the save holds, here 1; any other would keep the settings
        // unequal.
        Unsaved(game, () => progress.SettingsData.MusicVolume.Value = 0.25f, () => progress.SettingsData.MusicVolume.Value = 1f);
        Unsaved(game, () => progress.SettingsData.Origin.IsEnabledAutoSave = false, () => progress.SettingsData.Origin.IsEnabledAutoSave = true);

        var saveFile = Path.Combine(folder.Path, Constants.ROOT_FOLDER_NAME, Constants.GAME_PROGRESS_FILE + ".json");
        var saved = File.ReadAllText(saveFile);
        // Half of a JSON object has no closing brace, so parsing throws and the check reports it
        // before it tries to load the game.
        File.WriteAllText(saveFile, saved[..(saved.Length / 2)]);
        Assert.Throws<XunitException>(() => CarelessChecks.SaveLoads(game));
        File.WriteAllText(saveFile, saved);

        AllPass(game);
    }

    /// <summary>The save check fails while <paramref name="plant"/> is in place and passes again once <paramref name="undo"/> has taken it away.</summary>
    private static void Unsaved(TestGame game, Action plant, Action undo)
    {
        plant();
        // Throws accepts this exact exception type only, so a crash of another kind inside the
        // check does not count as catching the fault.
        Assert.Throws<XunitException>(() => CarelessChecks.SaveLoads(game));
        undo();
        // Called bare, because a failing check throws by itself; an incomplete undo is thus
        // reported beside the fault that caused it.
        CarelessChecks.SaveLoads(game);
    }

    private static void AllPass(TestGame game)
    {
        CarelessChecks.HeroInWorld(game);
        CarelessChecks.PilesMatchInventory(game);
        CarelessChecks.SaveLoads(game);
    }
}
