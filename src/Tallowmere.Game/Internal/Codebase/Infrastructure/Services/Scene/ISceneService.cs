namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;

/// <summary>Loads scenes asynchronously, optionally behind the loading curtain.</summary>
public interface ISceneService
{
    /// <summary>Replaces every loaded scene with <paramref name="sceneName"/>; returns at once.</summary>
    void LoadSceneAsync(string sceneName, bool showLoadingUI = false, Action? onLoaded = null, Action<float>? onProgress = null);

    /// <summary>Loads <paramref name="sceneName"/> beside the loaded scenes; returns at once.</summary>
    void LoadSceneAdditiveAsync(string sceneName, bool showLoadingUI = false, Action? onLoaded = null, Action<float>? onProgress = null);
}
