namespace Tallowmere.Internal.Codebase.Infrastructure.Services.CrashReporting;

/// <summary>What the crash-reporting service answers when asked whether it can run.</summary>
public enum CrashReportingStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
