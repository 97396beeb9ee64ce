/*
 * Stands between game code and an ad mediation service: callers ask for an ad, and the service's
 * events return through private handlers that log, forward rewarded outcomes to the public actions
 * and, once an ad closes, request the next load. OnStart makes the service and subscribes to it,
 * and OnDestroy undoes the subscriptions. A show call that finds no ad ready requests a load and
 * returns without queuing anything, so the caller has to ask again.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Ads;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Singleton;

namespace Tallowmere;

/// <summary>
/// Shows interstitial and rewarded ads through the mediation service, remembers what a rewarded ad is for, and
/// raises the designer's events as it goes. The game ships with a service that never has an ad.
/// </summary>
public sealed class AdsManager : MonoSingleton<AdsManager>
{
    /// <summary>
    /// Read on every message, so logging can be switched while running; with no configuration the
    /// messages are dropped.
    /// </summary>
    public DevelopConfiguration? devConfig;

    /// <summary>Makes the mediation service when the manager first becomes active.</summary>
    public Func<IAdsMediation> MediationFactory = static () => new NoAdsMediation();

    public Action? OnRewardedAdStarted;
    public Action? OnRewardedAdCompleted;
    public Action? OnRewardedAdFailed;
    public Action? OnRewardedAdClosed;

    /// <summary>
    /// Null until OnStart has run; until then both show methods take the not-ready path and request
    /// no load.
    /// </summary>
    private IAdsMediation? manager;

    /// <summary>
    /// Set just before a rewarded ad starts and back to None after it closes or a load fails, so
    /// reward handlers can read it in between.
    /// </summary>
    public AdRewardType CurrentAdRewardType { get; private set; }

    public void ShowInterstitial()
    {
        if (manager?.IsInterstitialReady == true)
        {
            manager.ShowInterstitial();
            return;
        }

        Say("Межстраничная реклама не готова!");
        manager?.LoadInterstitial();
    }

    public void ShowRewardedAd(AdRewardType adRewardType)
    {
        if (manager?.IsRewardedReady == true)
        {
            // Stored before the started event and the show call, so that handlers of either
            // already see what this ad is for.
            CurrentAdRewardType = adRewardType;
            OnRewardedAdStarted?.Invoke();
            manager.ShowRewarded();
            return;
        }

        Say("Вознаграждаемая реклама не готова!");
        manager?.LoadRewarded();
    }

    /// <summary>
    /// A replacement MediationFactory must be assigned before this runs, since the factory is
    /// called only here.
    /// </summary>
    protected override void OnStart()
    {
        manager = MediationFactory();
        manager.InterstitialLoaded += OnInterstitialLoaded;
        manager.InterstitialShown += OnInterstitialShown;
        manager.InterstitialLoadFailed += OnInterstitialLoadFailed;
        manager.InterstitialClosed += OnInterstitialClosed;
        manager.RewardedLoaded += OnRewardedLoaded;
        manager.RewardedLoadFailed += OnRewardedLoadFailed;
        manager.RewardedShowFailed += OnRewardedShowFailed;
        manager.RewardedCompleted += OnRewardedCompleted;
        manager.RewardedClosed += OnRewardedClosed;
    }

    protected override void OnDestroy()
    {
        // An object destroyed before OnStart ran has no subscriptions to undo.
        if (manager is null)
        {
            return;
        }

        // Mirrors the list in OnStart; an event added there needs its removal here, or the service
        // would keep calling a destroyed manager.
        manager.InterstitialLoaded -= OnInterstitialLoaded;
        manager.InterstitialShown -= OnInterstitialShown;
        manager.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        manager.InterstitialClosed -= OnInterstitialClosed;
        manager.RewardedLoaded -= OnRewardedLoaded;
        manager.RewardedLoadFailed -= OnRewardedLoadFailed;
        manager.RewardedShowFailed -= OnRewardedShowFailed;
        manager.RewardedCompleted -= OnRewardedCompleted;
        manager.RewardedClosed -= OnRewardedClosed;
    }

    private void OnInterstitialLoaded() => Say("Межстраничная реклама загружена!");

    private void OnInterstitialShown() => Say("Межстраничная реклама успешно показана!!");

    private void OnInterstitialLoadFailed(string error) => Say("Ошибка загрузки межстраничной рекламы: " + error);

    private void OnInterstitialClosed()
    {
        Say("Межстраничная реклама закрыта");
        manager?.LoadInterstitial();
    }

    private void OnRewardedLoaded() => Say("Вознаграждаемая реклама загружена!");

    private void OnRewardedLoadFailed(string error)
    {
        Say("Ошибка загрузки вознаграждаемой рекламы: " + error);
        OnRewardedAdFailed?.Invoke();
        // Cleared only after the failure event, whose handlers may still need the type.
        CurrentAdRewardType = AdRewardType.None;
    }

    private void OnRewardedShowFailed(string error)
    {
        Say("Ошибка показа вознаграждаемой рекламы: " + error);
        OnRewardedAdFailed?.Invoke();
    }

    private void OnRewardedCompleted()
    {
        Say("Пользователь просмотрел вознаграждаемую рекламу полностью!");
        OnRewardedAdCompleted?.Invoke();
    }

    private void OnRewardedClosed()
    {
        Say("Вознаграждаемая реклама закрыта");
        // Raised before the type is cleared, so a handler can still tell which reward the closed
        // ad was for.
        OnRewardedAdClosed?.Invoke();
        manager?.LoadRewarded();
        CurrentAdRewardType = AdRewardType.None;
    }

    private void Say(string text)
    {
        if (devConfig?.EnableAdsDebugLog == true)
        {
            Log.Info("Ads:: -> " + text);
        }
    }
}
