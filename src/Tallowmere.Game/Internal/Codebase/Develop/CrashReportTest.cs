/*
 * Runs a start-up chain: OnStart asks the injected service to check its dependencies, and the
 * service answers through OnDependencies, which sets up reporting only when the status is
 * Available. With EnableCrashTest on, that callback ends by logging one exception and throwing
 * another through ForceCrash.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.Services.CrashReporting;

/// <summary>Starts crash reporting when it is ready and, when the configuration asks, proves it with a test crash.</summary>
public sealed class CrashReportTest : Component
{
    private ICrashReporting? crashReporting;

    [Inject]
    public void Construct(ICrashReporting crashReporting) => this.crashReporting = crashReporting;

    /// <summary>The test crash, when the configuration allows it.</summary>
    public void ForceCrash()
    {
        // Compared with true, so a missing configuration counts as switched off.
        if (DevelopManager.Instance.Config?.EnableCrashTest != true)
        {
            return;
        }

        // Logged first, because nothing after the throw would run.
        crashReporting?.Log("Force crash triggered manually.");
        throw new InvalidOperationException("Test crash for the crash-reporting service.");
    }

    /// <summary>
    /// Without an injected service nothing is checked and the callback never comes.
    /// </summary>
    protected override void OnStart() => crashReporting?.CheckAndFixDependencies(OnDependencies);

    private void OnDependencies(CrashReportingStatus status)
    {
        if (status != CrashReportingStatus.Available)
        {
            Log.Error("Could not resolve all crash-reporting dependencies: " + status);
            return;
        }

        // The callback is handed out only through a non-null service, hence the null-forgiving
        // operator. Reporting is set up before the test crash below, so that crash meets a
        // configured service.
        crashReporting!.EnsureDefaultInstance();
        crashReporting.ReportUncaughtExceptionsAsFatal = true;
        var config = DevelopManager.Instance.Config;
        if (config?.EnableCheckAndFixCrashReportDependencies == true)
        {
            Log.Info("Crash reporting started successfully.");
        }

        if (config?.EnableCrashTest == true)
        {
            Log.Exception(new InvalidOperationException("Crash Test Triggered!!!!!!!!!"));
            ForceCrash();
        }
    }
}
