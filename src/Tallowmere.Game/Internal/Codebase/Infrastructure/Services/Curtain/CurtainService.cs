/*
 * Passes curtain requests on to a single view that PrepareService obtains from the UI factory. The
 * short overloads fill in an animated curtain and lead to the fuller ones, which all go through
 * WithView. PrepareService has to run before the first request, since until then there is no view
 * to receive it.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Factories;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;

/// <summary>Holds the one curtain view of the run; without it every request is reported and dropped.</summary>
public sealed class CurtainService(IUIFactory uiFactory) : ICurtainService
{
    private const string MissingView = "CurtainView не инициализирован!";

    private CurtainView? curtainView;

    /// <summary>Whether a curtain view exists to show and hide.</summary>
    public bool IsPrepared => curtainView.IsAlive();

    public void PrepareService(bool isAutoStartCurtain)
    {
        curtainView = uiFactory.CreateCurtain();
        if (isAutoStartCurtain)
        {
            // Goes through the same check as later requests, so a factory that returned no live
            // view shows up here as a warning.
            ShowCurtain(true, null);
        }
    }

    public void ShowCurtain() => ShowCurtain(true, null);

    public void ShowCurtain(Action callback) => ShowCurtain(true, callback);

    public void ShowCurtain(bool isAnimated = true, Action? callback = null) => WithView(view => view.ShowCurtain(isAnimated, callback));

    public void ShowCurtain(bool isAnimated, float duration, Action? callback = null) => WithView(view => view.ShowCurtain(isAnimated, duration, callback));

    public void ShowCurtain(bool isAnimated, Sprite sprite, Action? callback = null) => WithView(view => view.ShowCurtain(isAnimated, sprite, callback));

    public void HideCurtain() => HideCurtain(true, null);

    public void HideCurtain(Action callback) => HideCurtain(true, callback);

    public void HideCurtain(bool isAnimated = true, Action? callback = null) => WithView(view => view.HideCurtain(isAnimated, callback));

    public void HideCurtain(float startDelay, Action? callback = null) => WithView(view => view.HideCurtain(startDelay, callback));

    /// <summary>
    /// A dropped request takes its callback with it: the callback is handed only to the view, so
    /// work waiting on it does not run.
    /// </summary>
    private void WithView(Action<CurtainView> request)
    {
        // Tested on each request because a view that was alive when prepared may since have been
        // destroyed.
        if (!curtainView.IsAlive())
        {
            Log.Warning(MissingView);
            return;
        }

        request(curtainView);
    }
}
