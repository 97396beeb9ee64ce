namespace Tallowmere.Internal.Codebase.Infrastructure.Services.CrashReporting;

/// <summary>The crash-reporting service as the game uses it: a readiness check, the fatal switch, and a log of its own.</summary>
public interface ICrashReporting
{
    /// <summary>Whether uncaught exceptions are reported as fatal.</summary>
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Asks whether the service can run; the answer may come later, on another thread.</summary>
    void CheckAndFixDependencies(Action<CrashReportingStatus> answer);

    /// <summary>Makes sure the service's application instance exists.</summary>
    void EnsureDefaultInstance();

    /// <summary>Writes a line into the service's own log, kept with the next report.</summary>
    void Log(string message);
}
