/*
 * Counts frames down between deliberate exceptions; OnStart either arms the counter or shuts the
 * component off for good.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;

/// <summary>With the crash-report test on, throws a test exception in its first frame and every 61 frames after.</summary>
public sealed class CrashReportTester : Component
{
    public int updatesBeforeException;
    public bool isBlockCrashReportTester;

    protected override void OnStart()
    {
        if (DevelopManager.Instance.Config?.EnableCrashReportTest == true)
        {
            // Overrides any value set beforehand, so the first frame throws.
            updatesBeforeException = 0;
            return;
        }

        Enabled = false;
        // Keeps OnFrame idle even if something enables the component again, as
        // AutoToggleOnDevelopManager does in debug mode.
        isBlockCrashReportTester = true;
    }

    protected override void OnFrame()
    {
        if (isBlockCrashReportTester)
        {
            return;
        }

        if (updatesBeforeException >= 1)
        {
            updatesBeforeException--;
            return;
        }

        // Must come before the throw, or every frame would throw. A throw in frame 1 leaves 60,
        // frames 2 to 61 count down to 0, and frame 62 throws again.
        updatesBeforeException = 60;
        throw new InvalidOperationException("test exception please ignore");
    }
}
