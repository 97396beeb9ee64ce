using System.Globalization;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.CrashReporting;

/// <summary>
/// Crash reporting with no network: once switched to fatal reporting, every exception that reaches the engine's
/// log or escapes the process is written as a report file in the data folder's "Crashes", the newest
/// <see cref="MaxReports"/> kept.
/// </summary>
public sealed class LocalCrashReports : ICrashReporting, ILogSink, IDisposable
{
    public const int MaxReports = 10;
    public const string FolderName = "Crashes";

    private readonly string folder;
    private readonly List<string> serviceLog = [];
    private readonly Lock gate = new();
    private ILogSink? forward;
    private bool fatal;
    private int written;

    public LocalCrashReports(string dataFolder) => folder = Path.Combine(dataFolder, FolderName);

    public bool ReportUncaughtExceptionsAsFatal
    {
        get => fatal;
        set
        {
            if (value == fatal)
            {
                return;
            }

            fatal = value;
            if (fatal)
            {
                forward = Engine.Platform.Log.Sink;
                Engine.Platform.Log.Sink = this;
                AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
            }
            else
            {
                Engine.Platform.Log.Sink = forward;
                AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
            }
        }
    }

    /// <summary>Gives the log back its own sink and stops listening, when the process's services go.</summary>
    public void Dispose() => ReportUncaughtExceptionsAsFatal = false;

    public void CheckAndFixDependencies(Action<CrashReportingStatus> answer) => answer(CrashReportingStatus.Available);

    public void EnsureDefaultInstance() => Directory.CreateDirectory(folder);

    public void Log(string message)
    {
        lock (gate)
        {
            serviceLog.Add(message);
        }
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        forward?.Write(level, message);
        if (level == LogLevel.Exception)
        {
            Report(message);
        }
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs arguments) => Report(arguments.ExceptionObject.ToString() ?? "unknown exception");

    private void Report(string exception)
    {
        try
        {
            lock (gate)
            {
                Directory.CreateDirectory(folder);
                var name = string.Format(CultureInfo.InvariantCulture, "crash-{0:yyyyMMdd-HHmmss}-{1:D4}.txt", TimeProvider.System.GetLocalNow().DateTime, written++);
                var lines = string.Join(Environment.NewLine, serviceLog);
                // Through a new file of its own, so that whatever already has the name (a link, a pipe) is replaced, never written through.
                AtomicFile.WriteAllText(LocalFileSystem.Instance, Path.Combine(folder, name), exception + Environment.NewLine + lines);
                serviceLog.Clear();
                KeepNewest();
            }
        }
        catch (IOException)
        {
            // A report that cannot be written is lost; play goes on.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void KeepNewest()
    {
        var reports = new DirectoryInfo(folder).GetFiles("crash-*.txt").OrderBy(file => file.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < reports.Count - MaxReports; i++)
        {
            reports[i].Delete();
        }
    }
}
