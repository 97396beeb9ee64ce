using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Tests.Harness;
using Xunit.Sdk;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Careless;

/// <summary>What must hold at any moment of careless play, each check failing with what it saw.</summary>
public static class CarelessChecks
{
    /// <summary>How far below the ground the hero's feet may dip within one uneven frame before it counts as fallen through.</summary>
    private const float GroundSlack = 0.1f;

    /// <summary>The oak is the tallest thing a mouse can stand on.</summary>
    private const float HighestStand = 40f;

    /// <summary>The hero's position is a number, on or above the meadow's ground and inside its rim, or inside the nest's room.</summary>
    public static void HeroInWorld(TestGame game)
    {
        if (game.Host.FindObjectOfType<HeroComponent>() is not { } hero)
        {
            return;
        }

        var at = hero.Transform.Position;
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
        {
            throw new XunitException($"The hero's position is not a number: {at}.");
        }

        if (InNest(at))
        {
            return;
        }

        var flat = new Vector2(at.X, at.Z);
        if (flat.Length() >= MeadowShape.Radius)
        {
            throw new XunitException($"The hero is beyond the meadow's rim at {at}.");
        }

        var ground = MeadowTerrain.HeightAt(at.X, at.Z);
        if (at.Y < ground - GroundSlack || at.Y > ground + HighestStand)
        {
            throw new XunitException($"The hero is at {at}, {at.Y - ground:F2} m from the ground.");
        }
    }

    /// <summary>Every started pile holds what the inventory counts of its kind, and shows that many of its slots.</summary>
    public static void PilesMatchInventory(TestGame game)
    {
        var inventory = game.Host.ProcessScope.Resolve<InventoryService>();
        foreach (var pile in game.Host.FindObjectsOf<CommonStorage>())
        {
            if (pile.Id.Length == 0)
            {
                continue;
            }

            var counted = pile.storageTypeId == CommonStorageType.Food ? inventory.GetItemCount(pile.Id) : inventory.GetResourcesCount(pile.Id);
            var shown = pile.visualItems.Count(slot => slot.ActiveSelf);
            var expectedShown = Math.Min(counted, pile.visualItems.Count);
            if (pile.CurrentItems != counted || shown != Math.Max(expectedShown, 0))
            {
                throw new XunitException($"The {pile.Id} pile holds {pile.CurrentItems} and shows {shown} slots, but the inventory counts {counted}.");
            }
        }
    }

    /// <summary>
    /// The save files on disk parse, and a new run over a copy of them loads them without falling back to
    /// defaults; and what the copy holds is what the live game holds: the inventory, the buildings, the coats
    /// owned and worn, the lessons' flag, the level and the settings, since every change of them is saved at
    /// once. Experience alone may be saved behind the live game (a rat's kill and a respawn add some without
    /// a save), but never ahead of it.
    /// </summary>
    public static void SaveLoads(TestGame game)
    {
        var copy = Directory.CreateTempSubdirectory("tallowmere-careless-copy-").FullName;
        var previousSink = Log.Sink;
        var capture = new LogCapture();
        try
        {
            CopyFolder(game.DataFolder, copy);
            foreach (var file in Directory.EnumerateFiles(Path.Combine(copy, Constants.ROOT_FOLDER_NAME), "*" + JsonFileFormatHandler.JSON_FORMAT))
            {
                Parses(file);
            }

            Log.Sink = capture;
            var loaded = SaveStackBuilder.Build(FileFormatType.Json, new Preferences(copy), new Application(copy));
            loaded.LoadAllProgress();
            Log.Sink = previousSink;
            var complaints = capture.Lines.Where(line => line.Level is not LogLevel.Info && !IsNotYetSaved(line.Message, copy)).Select(line => $"{line.Level}: {line.Message}").ToList();
            if (complaints.Count > 0)
            {
                throw new XunitException("The saved files did not load cleanly:\n" + string.Join('\n', complaints));
            }

            var live = game.Host.ProcessScope.Resolve<IProgressService>();
            SameInventory(live, loaded);
            SameProgress(live, loaded);
            SameSettings(live, loaded);
        }
        finally
        {
            Log.Sink = previousSink;
            Directory.Delete(copy, recursive: true);
        }
    }

    private static void Parses(string file)
    {
        try
        {
            JObject.Parse(File.ReadAllText(file));
        }
        catch (JsonException exception)
        {
            throw new XunitException($"The save file {Path.GetFileName(file)} does not parse: {exception.Message}");
        }
    }

    /// <summary>A new player has nothing on disk until the first save; the fall-back to defaults for a file never written is right.</summary>
    private static bool IsNotYetSaved(string message, string folder) =>
        new[] { Constants.GAME_PROGRESS_FILE, Constants.SETTINGS_DATA_FILE }.Any(id =>
            message.StartsWith("No valid save file found for '" + id + "'", StringComparison.Ordinal) && !File.Exists(Path.Combine(folder, Constants.ROOT_FOLDER_NAME, id + JsonFileFormatHandler.JSON_FORMAT)));

    private static void SameInventory(IProgressService live, IProgressService loaded)
    {
        var liveInventory = live.GameProgress.InventoryData;
        var savedInventory = loaded.GameProgress.InventoryData;
        var liveCounts = liveInventory.FoodItems.Inner.Concat(liveInventory.ResourceItems.Inner).Where(entry => entry.Value != 0).OrderBy(entry => entry.Key, StringComparer.Ordinal);
        var savedCounts = savedInventory.FoodItems.Inner.Concat(savedInventory.ResourceItems.Inner).Where(entry => entry.Value != 0).OrderBy(entry => entry.Key, StringComparer.Ordinal);
        var liveText = string.Join(", ", liveCounts.Select(entry => $"{entry.Key} {entry.Value}"));
        var savedText = string.Join(", ", savedCounts.Select(entry => $"{entry.Key} {entry.Value}"));
        if (liveText != savedText)
        {
            throw new XunitException($"The inventory in play is [{liveText}], but the saved one is [{savedText}].");
        }
    }

    private static void SameProgress(IProgressService live, IProgressService loaded)
    {
        var liveUser = live.GameProgress.UserProgress;
        var savedUser = loaded.GameProgress.UserProgress;
        Same("level", liveUser.Level.Value, savedUser.Level.Value);
        Same("lessons' flag", liveUser.IsBaseEducation.Value, savedUser.IsBaseEducation.Value);
        Same("coat worn", liveUser.CurrentSkinId.Value, savedUser.CurrentSkinId.Value);
        Same("health's maximum", liveUser.MaxHealth.Value, savedUser.MaxHealth.Value);
        if (savedUser.CurrentExperience.Value > liveUser.CurrentExperience.Value)
        {
            throw new XunitException($"The saved experience {savedUser.CurrentExperience.Value} is ahead of the {liveUser.CurrentExperience.Value} in play.");
        }

        Same("buildings", Listed(live.GameProgress.BuildingData.Buildings.Inner), Listed(loaded.GameProgress.BuildingData.Buildings.Inner));
        Same("coats owned", Listed(live.GameProgress.ShopData.Skins.Inner), Listed(loaded.GameProgress.ShopData.Skins.Inner));
    }

    /// <summary>Every setting, field by field, as the settings file would hold it.</summary>
    private static void SameSettings(IProgressService live, IProgressService loaded) =>
        Same("settings", JsonConvert.SerializeObject(live.SettingsData.Origin), JsonConvert.SerializeObject(loaded.SettingsData.Origin));

    private static string Listed<TValue>(IReadOnlyDictionary<string, TValue> map) =>
        string.Join(", ", map.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key} {entry.Value}"));

    private static void Same<T>(string what, T inPlay, T saved)
    {
        if (!EqualityComparer<T>.Default.Equals(inPlay, saved))
        {
            throw new XunitException($"The {what} in play is [{inPlay}], but the saved one is [{saved}].");
        }
    }

    /// <summary>Every food and resource in the inventory, counted together.</summary>
    public static int StoredCount(TestGame game)
    {
        var inventory = game.Host.ProcessScope.Resolve<IProgressService>().GameProgress.InventoryData;
        return inventory.FoodItems.Inner.Values.Sum() + inventory.ResourceItems.Inner.Values.Sum();
    }

    public static bool IsInNest(TestGame game) => game.Host.FindObjectOfType<HeroComponent>() is { } hero && InNest(hero.Transform.Position);

    public static bool InNest(Vector3 at)
    {
        var local = at - NestPlace.Origin;
        return new Vector2(local.X, local.Z).Length() <= NestRoom.Radius + 0.2f && local.Y >= -GroundSlack && local.Y <= NestRoom.Height;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
