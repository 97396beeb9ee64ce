using Tallowmere.Engine;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;

/// <summary>Writes batches of decoy key files.</summary>
public static class FakeKeyUtility
{
    private static string? fakeKeysFolderPath;

    /// <summary>The folder of the last batch written.</summary>
    public static string? FakeKeysFolderPath => fakeKeysFolderPath;

    /// <summary>Writes decoys 1 to <paramref name="fakeKeyCount"/> into <paramref name="folderPath"/>, the data folder when none is given.</summary>
    public static void GenerateAndSaveFakeKeys(int fakeKeyCount, string? folderPath) =>
        GenerateAndSaveFakeKeys(fakeKeyCount, folderPath, EncryptionConstants.BaseKey);

    internal static void GenerateAndSaveFakeKeys(int fakeKeyCount, string? folderPath, string baseKey)
    {
        var folder = string.IsNullOrEmpty(folderPath) ? DataFolder : folderPath;
        fakeKeysFolderPath = folder;
        if (fakeKeyCount <= 0)
        {
            Log.Error("FakeKeys count must be greater than 0. Set default to 5.");
            fakeKeyCount = 5;
        }

        var decoys = Decoys.MakeMany(baseKey, fakeKeyCount);
        try
        {
            Directory.CreateDirectory(folder);
            for (var number = 1; number <= decoys.Length; number++)
            {
                AtomicFile.WriteAllText(LocalFileSystem.Instance, Path.Combine(folder, Decoys.FileName(number)), decoys[number - 1]);
            }

            Log.Info("<color=green>[FakeKeyUtility] Fake keys generated and saved successfully!</color>");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to save fake keys: " + exception.Message);
        }
    }

    private static string DataFolder => EngineHost.Current?.Application.DataFolder ?? throw new InvalidOperationException("Decoys need a running game for its data folder.");
}
