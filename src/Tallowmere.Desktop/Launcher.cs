/*
 * Turns the command line into one run of the game and the outcome into an exit code. A help
 * request or a parse error returns before the log sink is set. From then on, an exception out of
 * DesktopGame.Run becomes a message on standard error and a code.
 */
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>The process from start to exit code: options, logging, the game, and what the player reads if it fails.</summary>
internal static class Launcher
{
    public static int Run(string[] args)
    {
        var parsed = CommandLine.Parse(args, DataFolder.Default);
        if (parsed.HelpRequested)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }

        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            return ExitCodes.Usage;
        }

        var sink = new ConsoleLogSink(Console.Error, options.Verbose);
        Log.Sink = sink;
        try
        {
            DesktopGame.Run(options);
            return ExitCodes.Success;
        }
        catch (StartupFailure failure)
        {
            // The failure brings its own sentence and exit code, so no type name or stack trace is
            // printed.
            Console.Error.WriteLine(failure.Message);
            return failure.ExitCode;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"Tallowmere stopped on an unexpected error ({exception.GetType().Name}: {exception.Message}); run it with --verbose to see where it happened.");
            if (options.Verbose)
            {
                Console.Error.WriteLine(exception);
            }

            return ExitCodes.Failure;
        }
        finally
        {
            Log.Sink = null;
        }
    }
}
