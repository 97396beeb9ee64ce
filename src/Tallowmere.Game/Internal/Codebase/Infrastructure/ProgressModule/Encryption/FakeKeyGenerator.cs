using System.Collections;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;

/// <summary>Scatters decoy key files over the data folder, a batch every two seconds, once per process.</summary>
public sealed class FakeKeyGenerator : Component
{
    public const int fakeKeyCount = 10;
    public const float GenerationCooldown = 2.0f;

    public void StartDelayedFakeKeyGeneration()
    {
        try
        {
            StartRoutine(GenerateFakeKeys());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private IEnumerator GenerateFakeKeys()
    {
        var root = Host.Application.DataFolder;
        var wait = WaitForSecondsCache.Get(GenerationCooldown);
        Log.Info("<color=green>[FakeKeyGenerator] Starting fake key generation...</color>");
        for (var count = 1; count <= fakeKeyCount; count++)
        {
            FakeKeyUtility.GenerateAndSaveFakeKeys(count, Path.Combine(root, "AppKeys"));
            yield return wait;
        }

        for (var count = 1; count <= fakeKeyCount; count++)
        {
            FakeKeyUtility.GenerateAndSaveFakeKeys(count, root);
            yield return wait;
        }

        FakeKeyUtility.GenerateAndSaveFakeKeys(1, Path.Combine(root, "Game"));
        yield return wait;
        FakeKeyUtility.GenerateAndSaveFakeKeys(2, Path.Combine(root, "SequreStorage"));
        yield return wait;
        FakeKeyUtility.GenerateAndSaveFakeKeys(2, Path.Combine(root, "InApps"));
        yield return wait;
        FakeKeyUtility.GenerateAndSaveFakeKeys(3, Path.Combine(root, "SecretFolder"));
        Log.Info("<color=green>[FakeKeyGenerator] Fake key generation completed!</color>");
    }
}
