/*
 * Checks which bad values the validator repairs in the record it is given and which make it refuse
 * the document. IsValid changes the object while checking it, so the tests damage a default
 * record, validate it and then read that same record. Bad volumes are where the two entry points
 * part: IsValid rejects the settings, while ValidateAndFix resets the volumes and returns the
 * object. The last tests cover the indexed three-float value and the first-run defaults that
 * repairs fall back on.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Factories;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Validation;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

public sealed class ValidationTests
{
    private readonly ProgressValidationService validator = new();

    /// <summary>
    /// Each row damages one aspect of a fresh record and states the value expected afterwards. A
    /// vital that is not finite takes its own maximum, so NaN hunger with a maximum of 140 becomes
    /// 140, not 100. Bathroom values outside 0 to 1 all become 1, even -0.1, so this is a reset and
    /// not a clamp. Only the exact text "default" is renamed, which leaves "DEFAULT" alone.
    /// </summary>
    public static TheoryData<string, Action<UserProgress>, Func<UserProgress, bool>> PlayerRepairs => new()
    {
        { "max below 100", u => u.MaxHealth = 99.5f, u => u.MaxHealth == 100f },
        { "large max stays", u => u.MaxHealth = 150f, u => u.MaxHealth == 150f },
        { "zero health stays", u => u.Health = 0f, u => u.Health == 0f },
        { "NaN max", u => u.MaxThirst = float.NaN, u => u.MaxThirst == 100f },
        { "infinite max", u => u.MaxEnergy = float.PositiveInfinity, u => u.MaxEnergy == 100f },
        { "NaN vital takes its max", u => { u.MaxHunger = 140f; u.Hunger = float.NaN; }, u => u.Hunger == 140f },
        { "infinite vital takes its max", u => u.Health = float.NegativeInfinity, u => u.Health == 100f },
        { "level below one", u => u.Level = -3, u => u.Level == 1 },
        { "negative experience", u => u.CurrentExperience = -1, u => u.CurrentExperience == 0 },
        { "bathroom above one", u => u.NeedBathroom = 1.2f, u => u.NeedBathroom == 1f },
        { "bathroom below zero", u => u.NeedBathroom = -0.1f, u => u.NeedBathroom == 1f },
        { "bathroom NaN", u => u.NeedBathroom = float.NaN, u => u.NeedBathroom == 1f },
        { "old skin id", u => u.CurrentSkinId = "default", u => u.CurrentSkinId == "Default" },
        { "blank skin id", u => u.CurrentSkinId = "   ", u => u.CurrentSkinId == "Default" },
        { "other case stays", u => u.CurrentSkinId = "DEFAULT", u => u.CurrentSkinId == "DEFAULT" },
    };

    [Theory]
    [MemberData(nameof(PlayerRepairs))]
    public void A_player_record_is_repaired_in_place(string repair, Action<UserProgress> damage, Func<UserProgress, bool> repaired)
    {
        var progress = DefaultProgressFactory.CreateDefaultProgress();
        damage(progress.UserProgress!);

        // True is expected for damaged records too, because these faults are repaired rather than
        // rejected.
        Assert.True(validator.IsValid(progress));
        Assert.True(repaired(progress.UserProgress!), repair);
    }

    [Fact]
    public void Missing_stores_are_repaired_as_empty_and_the_rest_of_the_save_is_kept()
    {
        var progress = DefaultProgressFactory.CreateDefaultProgress();
        progress.UserProgress!.Level = 6;
        // Three kinds of gap are set up: a missing section, a section whose map is null, and a map
        // that is present but empty.
        progress.InventoryData = null;
        progress.BuildingData = new BuildingData { Buildings = null };
        progress.ShopData = new ShopData { Skins = [] };

        Assert.True(validator.IsValid(progress));
        Assert.Equal(6, progress.UserProgress.Level);
        Assert.Empty(progress.InventoryData!.FoodItems!);
        Assert.Empty(progress.InventoryData.ResourceItems!);
        Assert.Empty(progress.BuildingData.Buildings!);
        // An empty skin map is filled with the default skin, unlike the other stores, which stay
        // empty.
        Assert.Equal(new Dictionary<string, bool> { ["Default"] = true }, progress.ShopData.Skins);
        // The proxy writes into the record's own maps, so this shows that the repaired stores are
        // real dictionaries that accept entries.
        var proxy = new GameProgressProxy(progress);
        proxy.InventoryData.FoodItems.AddOrUpdate("Seed", 1);
        Assert.Equal(1, progress.InventoryData.FoodItems!["Seed"]);
    }

    [Fact]
    public void A_non_empty_skin_map_stays_and_a_document_without_a_player_fails()
    {
        var progress = DefaultProgressFactory.CreateDefaultProgress();
        progress.ShopData = new ShopData { Skins = new Dictionary<string, bool> { ["Fox"] = true } };
        Assert.True(validator.IsValid(progress));
        // "Default" is not added to a map that already has an entry; only an empty or missing one
        // is filled.
        Assert.Equal(["Fox"], progress.ShopData.Skins!.Keys);

        Assert.False(validator.IsValid((GameProgress?)null));
        // A null document gives false, but a document without a player throws, so callers have to
        // handle both outcomes.
        Assert.ThrowsAny<Exception>(() => validator.IsValid(new GameProgress { UserProgress = null }));
    }

    /// <summary>
    /// In the first row both volumes are bad and the music message is expected, since music is
    /// checked first. The infinity row stops before the number, whose text depends on the culture.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1f, "Invalid background music volume value: 1.5")]
    [InlineData(0.5f, -1f, "Invalid sfx volume value: -1")]
    [InlineData(float.NaN, 0.5f, "Invalid background music volume value: NaN")]
    [InlineData(0.5f, float.PositiveInfinity, "Invalid sfx volume value: ")]
    public void Settings_with_a_bad_volume_are_rejected_naming_the_first(float music, float sfx, string message)
    {
        // The folder is used only for its log capture.
        using var capture = new SaveFolder();
        capture.LogCapture.Expect("volume value");

        Assert.False(validator.IsValid(new SettingsData { MusicVolume = music, SfxVolume = sfx, MaxFps = 144 }));
        Assert.Single(capture.LogCapture.Lines, line => line.Message.StartsWith(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Values outside the range become 60 instead of the nearest bound: both -1 and 144 give 60,
    /// while 0 and 90 are kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 60)]
    [InlineData(144, 60)]
    [InlineData(90, 90)]
    public void The_frame_cap_is_repaired_into_its_range(int maxFps, int repaired)
    {
        var settings = new SettingsData { MaxFps = maxFps, VSync = 2, GraphicsQuality = 4 };

        Assert.True(validator.IsValid(settings));
        Assert.Equal(repaired, settings.MaxFps);
        // VSync 2 comes back as 1 and graphics quality 4 as 2, so these settings are repaired
        // without failing the document.
        Assert.Equal(1, settings.VSync);
        Assert.Equal(2, settings.GraphicsQuality);
    }

    [Fact]
    public void Fixing_replaces_a_missing_document_and_resets_bad_volumes_instead_of_rejecting_them()
    {
        using var capture = new SaveFolder();
        capture.LogCapture.Expect("Must be 0 or 1.");

        Assert.Equal(1, validator.ValidateAndFix((GameProgress?)null).UserProgress!.Level);
        Assert.Equal("en", validator.ValidateAndFix((SettingsData?)null).Language);
        // Both null documents log the same sentence, so two lines are expected, one for each call.
        Assert.Equal(2, capture.LogCapture.Lines.Count(line => line.Level == LogLevel.Warning && line.Message == "Progress is null, initializing default progress."));

        var progress = DefaultProgressFactory.CreateDefaultProgress();
        progress.UserProgress!.Level = 0;
        // The repair happens in place and the same object is returned, so references held
        // elsewhere stay valid.
        Assert.Same(progress, validator.ValidateAndFix(progress));
        Assert.Equal(1, progress.UserProgress.Level);

        var settings = new SettingsData { MusicVolume = 2f, SfxVolume = -1f, VSync = 5 };
        Assert.Same(settings, validator.ValidateAndFix(settings));
        // Both volumes become 1, including the one that was below zero, so -1 is not clamped to 0.
        Assert.Equal((1f, 1f, 1), (settings.MusicVolume, settings.SfxVolume, settings.VSync));
        Assert.True(capture.LogCapture.Contains(LogLevel.Error, "Invalid background music volume. Must be 0 or 1."));
        Assert.True(capture.LogCapture.Contains(LogLevel.Error, "Invalid sfx volume. Must be 0 or 1."));
    }

    [Fact]
    public void The_three_float_value_is_read_and_written_by_index_and_refuses_any_other()
    {
        var point = new Vector3Data(1f, 2f, 3f);
        // The write through the indexer must change the stored third component, which ToVector3
        // then reads.
        point[2] = 7f;

        Assert.Equal((1f, 2f, 7f), (point[0], point[1], point[2]));
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 7f), point.ToVector3());
        Assert.Equal("Invalid Vector3 index!", Assert.Throws<IndexOutOfRangeException>(() => point[3]).Message);
        // The setter must refuse a bad index as the getter does, here with a negative one.
        Assert.Equal("Invalid Vector3 index!", Assert.Throws<IndexOutOfRangeException>(() => point[-1] = 0f).Message);
    }

    [Fact]
    public void First_run_records_hold_the_documented_values()
    {
        var progress = DefaultProgressFactory.CreateDefaultProgress();
        var user = progress.UserProgress!;

        // The user id is the four-letter text "null", not a null reference, so a null check on it
        // does not detect a first run.
        Assert.Equal(("null", "male", "Default", "Korvel", 1, 1), (user.UserId, user.Gender, user.CurrentSkinId, user.Name, user.Level, user.LastSavedPoint));
        // The vitals start full, with each value equal to its maximum of 100, which is also the
        // lowest maximum the validator leaves unchanged.
        Assert.All(new[] { user.Health, user.MaxHealth, user.Thirst, user.MaxThirst, user.Hunger, user.MaxHunger, user.Energy, user.MaxEnergy }, v => Assert.Equal(100f, v));
        Assert.Equal(["Default"], progress.ShopData!.Skins!.Keys);
        Assert.True(new SettingsData().AbilityToRotateCameraEnabled);
    }
}
