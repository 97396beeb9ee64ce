using System.Collections;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.SceneLoading;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;

/// <summary>Runs each scene load as a routine on the long-lived loader, covering it with the curtain when asked.</summary>
public sealed class SceneService(SceneLoaderBehaviour loaderBehaviour, ICurtainService curtainService, SceneLoader sceneLoader) : ISceneService
{
    /// <summary>The engine's progress stays at or below this until the scene is running.</summary>
    private const float BuiltProgress = 0.9f;

    public void LoadSceneAsync(string sceneName, bool showLoadingUI = false, Action? onLoaded = null, Action<float>? onProgress = null, Action? onFailed = null) =>
        loaderBehaviour.StartRoutine(Load(sceneName, additive: false, showLoadingUI, onLoaded, onProgress, onFailed));

    public void LoadSceneAdditiveAsync(string sceneName, bool showLoadingUI = false, Action? onLoaded = null, Action<float>? onProgress = null, Action? onFailed = null) =>
        loaderBehaviour.StartRoutine(Load(sceneName, additive: true, showLoadingUI, onLoaded, onProgress, onFailed));

    private IEnumerator Load(string sceneName, bool additive, bool showLoadingUI, Action? onLoaded, Action<float>? onProgress, Action? onFailed)
    {
        if (showLoadingUI)
        {
            curtainService.ShowCurtain(true, null);
        }

        var operation = Begin(sceneName, additive);
        while (operation is { IsDone: false })
        {
            onProgress?.Invoke(Math.Clamp(operation.Progress / BuiltProgress, 0f, 1f));
            yield return null;
        }

        if (showLoadingUI)
        {
            curtainService.HideCurtain(true, null);
        }

        // The old scene is still the one running: what was to follow the new one must not start over it.
        if (operation is null or { Failed: true })
        {
            onFailed?.Invoke();
            yield break;
        }

        onLoaded?.Invoke();
    }

    private SceneLoadOperation? Begin(string sceneName, bool additive)
    {
        try
        {
            return sceneLoader.LoadAsync(sceneName, additive);
        }
        catch (ArgumentException exception)
        {
            Log.Exception(exception);
            return null;
        }
    }
}
