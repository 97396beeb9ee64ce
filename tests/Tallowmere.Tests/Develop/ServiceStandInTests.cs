/*
 * Exercises the crash reporter directly against a temporary folder, and the ads manager inside a
 * small scene whose mediation service is scripted by the test. The reporter works on the
 * process-wide log sink, so its tests put a capture in place first and restore the earlier sink in
 * a finally block. In the ads tests the manager drives the scripted service through its interface,
 * and the test answers by setting readiness and calling Finish, which raises the events that close
 * the round.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Ads;
using Tallowmere.Internal.Codebase.Infrastructure.Services.CrashReporting;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Develop;

/// <summary>The local stand-ins for crash reporting and ads, and the ads manager over a scripted service.</summary>
public sealed class ServiceStandInTests
{
    [Fact]
    public void Fatal_reporting_writes_each_logged_exception_to_a_report_keeps_the_newest_ten_and_still_forwards_the_line()
    {
        using var folder = new SaveFolderPath();
        var previous = Log.Sink;
        var capture = new LogCapture();
        // Set before reporting is switched on, so that the lines the reporter passes on end up in
        // this capture.
        Log.Sink = capture;
        var reports = new LocalCrashReports(folder.Path);
        try
        {
            reports.ReportUncaughtExceptionsAsFatal = true;
            reports.Log("Force crash triggered manually.");
            for (var i = 0; i < 12; i++)
            {
                Log.Exception(new InvalidOperationException($"crash {i}"));
            }

            Log.Info("not a crash");
            // Once this is off, the next exception must still reach the log but leave no report.
            reports.ReportUncaughtExceptionsAsFatal = false;
            Log.Exception(new InvalidOperationException("after"));
        }
        finally
        {
            Log.Sink = previous;
        }

        // Report names carry the date, the time and a counter, so ordinal order is also the order
        // of writing and the last file is the newest.
        var files = Directory.GetFiles(Path.Combine(folder.Path, LocalCrashReports.FolderName)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(LocalCrashReports.MaxReports, files.Count);
        // This also shows that the exception logged after the switch-off got no report, as that
        // one would be the newest.
        Assert.Contains("crash 11", File.ReadAllText(files[^1]), StringComparison.Ordinal);
        // Twelve crashes with ten kept lose numbers 0 and 1. The check uses 0 because "crash 1"
        // would also match crashes 10 and 11.
        Assert.DoesNotContain(files, file => File.ReadAllText(file).Contains("crash 0", StringComparison.Ordinal));
        // Twelve crashes, the info line and the last exception make 14, which leaves no room for
        // the message given to reports.Log.
        Assert.Equal(14, capture.Lines.Count);
    }

    [Fact]
    public void A_report_replaces_a_link_under_its_name_and_never_writes_through_it()
    {
        using var folder = new SaveFolderPath();
        using var outside = new SaveFolderPath();
        var victim = Path.Combine(outside.Path, "victim");
        File.WriteAllText(victim, "not a report");
        var crashes = Directory.CreateDirectory(Path.Combine(folder.Path, LocalCrashReports.FolderName)).FullName;
        // A new reporter's first file ends in 0000, so only the second in the name has to be
        // guessed.
        DeveloperToolTests.PlantLinks(second => Path.Combine(crashes, $"crash-{second:yyyyMMdd-HHmmss}-0000.txt"), victim);
        var previous = Log.Sink;
        Log.Sink = new LogCapture();
        var reports = new LocalCrashReports(folder.Path);
        try
        {
            reports.ReportUncaughtExceptionsAsFatal = true;
            Log.Exception(new InvalidOperationException("the crash"));
        }
        finally
        {
            // Disposed before the sink is put back, so the earlier sink is what remains whatever
            // disposal does to it.
            reports.Dispose();
            Log.Sink = previous;
        }

        Assert.Equal("not a report", File.ReadAllText(victim));
        var report = Assert.Single(Directory.GetFiles(crashes), path => new FileInfo(path).LinkTarget is null);
        Assert.Contains("the crash", File.ReadAllText(report), StringComparison.Ordinal);
    }

    [Fact]
    public void A_rewarded_ad_with_none_ready_keeps_its_reward_type_says_so_and_asks_for_one()
    {
        var service = new ScriptedAds();
        using var game = Start(service, adsLog: true);
        var ads = game.Host.FindObjectOfType<AdsManager>()!;

        ads.ShowRewardedAd(AdRewardType.BonusFood);

        Assert.Equal(AdRewardType.None, ads.CurrentAdRewardType);
        // The count runs from the start of the game, so this one load is the answer to the failed
        // request and none was made earlier.
        Assert.Equal(1, service.RewardedLoads);
        Assert.True(game.LogCapture.Contains(LogLevel.Info, "Ads:: -> Вознаграждаемая реклама не готова!"));
    }

    [Fact]
    public void A_ready_rewarded_ad_is_shown_for_its_reward_and_its_end_raises_the_designers_events_and_asks_for_the_next()
    {
        var service = new ScriptedAds { RewardedReady = true };
        using var game = Start(service, adsLog: false);
        var ads = game.Host.FindObjectOfType<AdsManager>()!;
        var events = new List<string>();
        ads.OnRewardedAdStarted = () => events.Add("started");
        ads.OnRewardedAdCompleted = () => events.Add("completed");
        ads.OnRewardedAdClosed = () => events.Add("closed");

        ads.ShowRewardedAd(AdRewardType.BonusFood);
        Assert.Equal(AdRewardType.BonusFood, ads.CurrentAdRewardType);
        // Until this call the ad counts as still playing, which is why the reward type could be
        // read above.
        service.Finish();

        // The service has no event for the start of a rewarded ad, so "started" has to come from
        // the manager itself.
        Assert.Equal(["started", "completed", "closed"], events);
        Assert.Equal(AdRewardType.None, ads.CurrentAdRewardType);
        Assert.Equal(1, service.RewardedLoads);
        Assert.DoesNotContain(game.LogCapture.Lines, line => line.Message.StartsWith("Ads::", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_service_never_has_an_ad()
    {
        var service = new NoAdsMediation();
        service.LoadInterstitial();
        service.LoadRewarded();
        Assert.False(service.IsInterstitialReady || service.IsRewardedReady);
    }

    /// <summary>
    /// The factory hands over the test's own service, so the test can steer and inspect the very
    /// object the manager uses.
    /// </summary>
    private static TestGame Start(IAdsMediation service, bool adsLog) => TestGame.Start(new TestContent(TestContent.Scene(
        "S",
        () => new SceneObject("Ads") { Components = { new AdsManager { devConfig = new DevelopConfiguration { EnableAdsDebugLog = adsLog }, MediationFactory = () => service } } })));

    /// <summary>A mediation service whose ads the test makes ready and plays to their end.</summary>
    private sealed class ScriptedAds : IAdsMediation
    {
        public event Action? InterstitialLoaded;

        public event Action? InterstitialShown;

        public event Action<string>? InterstitialLoadFailed;

        public event Action? InterstitialClosed;

        public event Action? RewardedLoaded;

        public event Action<string>? RewardedLoadFailed;

        public event Action<string>? RewardedShowFailed;

        public event Action? RewardedCompleted;

        public event Action? RewardedClosed;

        public bool RewardedReady { get; set; }

        public int RewardedLoads { get; private set; }

        public bool IsInterstitialReady => false;

        public bool IsRewardedReady => RewardedReady;

        /// <summary>
        /// Fails within the call, so a manager that asks for an interstitial gets its answer before
        /// the call returns.
        /// </summary>
        public void LoadInterstitial() => InterstitialLoadFailed?.Invoke("NoFill");

        /// <summary>
        /// Only counts: it neither makes an ad ready nor raises an event, so readiness stays in the
        /// test's hands.
        /// </summary>
        public void LoadRewarded() => RewardedLoads++;

        public void ShowInterstitial()
        {
            InterstitialShown?.Invoke();
            InterstitialClosed?.Invoke();
            InterstitialLoaded?.Invoke();
        }

        /// <summary>
        /// Showing uses up the ad, so another show finds none ready until the test sets it again.
        /// The outcome waits for Finish.
        /// </summary>
        public void ShowRewarded() => RewardedReady = false;

        public void Finish()
        {
            RewardedCompleted?.Invoke();
            RewardedClosed?.Invoke();
            RewardedLoaded?.Invoke();
            // The two failure events are read but not raised, since an ad that played to its end
            // has not failed.
            RewardedLoadFailed?.GetType();
            RewardedShowFailed?.GetType();
        }
    }
}
