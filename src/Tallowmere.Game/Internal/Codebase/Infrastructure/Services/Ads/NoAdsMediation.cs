/*
 * Implements IAdsMediation with empty members, so callers run unchanged while no ad is loaded,
 * shown or reported.
 */
namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Ads;

/// <summary>The game's own stand-in: it never has an ad to show, and asking it to load one changes nothing.</summary>
public sealed class NoAdsMediation : IAdsMediation
{
    /// <summary>
    /// The empty accessors discard the handler, here and in the events below, so nothing that waits
    /// for one of these events will continue.
    /// </summary>
    public event Action? InterstitialLoaded { add { } remove { } }

    public event Action? InterstitialShown { add { } remove { } }

    public event Action<string>? InterstitialLoadFailed { add { } remove { } }

    public event Action? InterstitialClosed { add { } remove { } }

    public event Action? RewardedLoaded { add { } remove { } }

    public event Action<string>? RewardedLoadFailed { add { } remove { } }

    public event Action<string>? RewardedShowFailed { add { } remove { } }

    public event Action? RewardedCompleted { add { } remove { } }

    public event Action? RewardedClosed { add { } remove { } }

    public bool IsInterstitialReady => false;

    public bool IsRewardedReady => false;

    public void LoadInterstitial()
    {
    }

    public void LoadRewarded()
    {
    }

    /// <summary>
    /// Returns without a closed event, so a caller that resumes on InterstitialClosed must check
    /// IsInterstitialReady first.
    /// </summary>
    public void ShowInterstitial()
    {
    }

    public void ShowRewarded()
    {
    }
}
