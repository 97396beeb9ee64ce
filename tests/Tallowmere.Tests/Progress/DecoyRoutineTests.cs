/*
 * Plays a game with a FakeKeyGenerator in its scene and checks which decoy files appear, where and
 * when, once a progress service is made. The single test drives the game clock itself: it looks
 * after one second, steps frame by frame until the completion message is logged, then makes a
 * second service over the same data folder. NewService does the wiring, while DecoysIn and
 * DecoyName work out the expected file names without asking the generator.
 */
using System.Security.Cryptography;
using System.Text;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Validation;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

/// <summary>The decoy generator, which runs only when a progress service is handed one and makes the save folder.</summary>
public sealed class DecoyRoutineTests
{
    private const string Completed = "<color=green>[FakeKeyGenerator] Fake key generation completed!</color>";
    private const string Starting = "<color=green>[FakeKeyGenerator] Starting fake key generation...</color>";

    [Fact]
    public void A_new_save_folder_scatters_the_decoys_a_batch_every_two_seconds_and_an_existing_one_does_not()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Decoys") { Components = { new FakeKeyGenerator() } })));
        var generator = game.Host.FindObjectOfType<FakeKeyGenerator>()!;
        var root = game.DataFolder;

        NewService(game, generator);
        game.Run(1f);
        Assert.Single(DecoysIn(Path.Combine(root, "AppKeys")));
        Assert.Empty(DecoysIn(root));

        // Twenty-four batches leave 23 waits of two seconds, so about 46 seconds are expected. The
        // 60-second cap ends the loop if the completion message never comes, and the range check
        // then fails.
        var seconds = 1f;
        while (!game.LogCapture.Contains(LogLevel.Info, Completed) && seconds < 60f)
        {
            game.RunFrames(1);
            seconds += game.FrameTime;
        }

        // Ten growing batches in each of the first two places, then four small ones, with a two-second wait between batches.
        Assert.InRange(seconds, 45.9f, 46.5f);
        Assert.Equal(10, DecoysIn(Path.Combine(root, "AppKeys")).Length);
        Assert.Equal(10, DecoysIn(root).Length);
        Assert.Equal([1, 2, 2, 3], new[] { "Game", "SequreStorage", "InApps", "SecretFolder" }.Select(folder => DecoysIn(Path.Combine(root, folder)).Length));
        var baseKey = EncryptionConstants.BaseKey;
        // Decoy k is the base key with each character XORed with k, so an 'A' (65) would become
        // 'K' (75) in decoy 10.
        Assert.Equal(new string([.. baseKey.Select(c => (char)(c ^ 10))]), File.ReadAllText(Path.Combine(root, "AppKeys", DecoyName(10))));

        NewService(game, generator);
        // Three seconds outlast one batch interval, so a second run would have logged its starting
        // line by now.
        game.Run(3f);
        Assert.Single(game.LogCapture.Lines, line => line.Message == Starting);
    }

    private static MobileProgressService NewService(TestGame game, FakeKeyGenerator generator)
    {
        var storage = new FileDataStorage();
        var envelope = new SimpleEncryptionService(false, game.Host.Preferences);
        IFileFormatHandler json = new JsonFileFormatHandler();
        var formats = new FileFormatConfiguration(json, [json, new BinaryFileFormatHandler()]);
        return new MobileProgressService(formats, storage, envelope, new ProgressValidationService(), new ProgressMigrationService(storage, envelope), generator, game.Host.Application);
    }

    /// <summary>
    /// Probes ten known names and ignores other files, which matters in the data root. A missing
    /// folder gives an empty array, because File.Exists returns false there.
    /// </summary>
    private static string[] DecoysIn(string folder) =>
        [.. Enumerable.Range(1, 10).Select(number => Path.Combine(folder, DecoyName(number))).Where(File.Exists)];

    private static string DecoyName(int number) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("FakeKey_" + number)));
}
