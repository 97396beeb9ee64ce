using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase;

/// <summary>The developers' switches: debug mode, the logs, and the crash-reporting checks.</summary>
public sealed class DevelopConfiguration : Asset
{
    public bool IsDebugMode;
    public bool EnableAllDebugLog;
    public bool EnableWaitForSecondsDebugView;
    public bool EnableAdsDebugLog;
    public bool EnableCrashReportTest;
    public bool EnableCheckAndFixCrashReportDependencies;
    public bool EnableCrashTest;
}
