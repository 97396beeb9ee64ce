using Tallowmere.Engine.Rendering;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;

/// <summary>The loading curtain as the rest of the game talks to it.</summary>
public interface ICurtainService
{
    void PrepareService(bool isAutoStartCurtain);

    void ShowCurtain();

    void ShowCurtain(Action callback);

    void ShowCurtain(bool isAnimated = true, Action? callback = null);

    void ShowCurtain(bool isAnimated, float duration, Action? callback = null);

    void ShowCurtain(bool isAnimated, Sprite sprite, Action? callback = null);

    void HideCurtain();

    void HideCurtain(Action callback);

    void HideCurtain(bool isAnimated = true, Action? callback = null);

    void HideCurtain(float startDelay, Action? callback = null);

    /// <summary>Whether a curtain view exists; without one, shows and hides are dropped with a warning.</summary>
    bool IsPrepared { get; }
}
