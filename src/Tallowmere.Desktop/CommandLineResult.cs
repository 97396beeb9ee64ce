namespace Tallowmere.Desktop;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or one sentence saying what was wrong.</summary>
internal sealed record CommandLineResult(DesktopOptions? Options, bool HelpRequested, string? Error)
{
    public static CommandLineResult Run(DesktopOptions options) => new(options, false, null);

    public static CommandLineResult Help() => new(null, true, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
