namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;

/// <summary>Loads scenes asynchronously, optionally behind the loading curtain.</summary>
public interface ISceneService
{
    /// <summary>
    /// Replaces every loaded scene with <paramref name="sceneName"/>; returns at once. A scene that cannot be
    /// loaded leaves the old one running and calls <paramref name="onFailed"/> in place of <paramref name="onLoaded"/>.
    /// </summary>
    void LoadSceneAsync(string sceneName, bool showLoadingUI = false, Action? onLoaded = null, Action<float>? onProgress = null, Action? onFailed = null);

    /// <summary>Loads <paramref name="sceneName"/> beside the loaded scenes; returns at once, and fails as above.</summary>
    void LoadSceneAdditiveAsync(string sceneName, bool showLoadingUI = false, Action? onLoaded = null, Action<float>? onProgress = null, Action? onFailed = null);
}
