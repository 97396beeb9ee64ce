namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Ads;

/// <summary>The advertising-mediation service as the game uses it: two kinds of ad, their readiness and their events.</summary>
public interface IAdsMediation
{
    event Action? InterstitialLoaded;

    event Action? InterstitialShown;

    event Action<string>? InterstitialLoadFailed;

    event Action? InterstitialClosed;

    event Action? RewardedLoaded;

    event Action<string>? RewardedLoadFailed;

    event Action<string>? RewardedShowFailed;

    event Action? RewardedCompleted;

    event Action? RewardedClosed;

    bool IsInterstitialReady { get; }

    bool IsRewardedReady { get; }

    void LoadInterstitial();

    void LoadRewarded();

    void ShowInterstitial();

    void ShowRewarded();
}
