/*
 * Turns the argument list into a CommandLineResult: options to run with, a request for help, or
 * one error sentence. Parse walks the arguments once from left to right, and Split, TakeValue and
 * TryParseSize report to it without throwing on bad text. The first help request or mistake ends
 * the walk, so whichever comes first decides the outcome. When an option is repeated, the later
 * value wins.
 */
using System.Globalization;

namespace Tallowmere.Desktop;

/// <summary>Reads the executable's options; knows nothing of windows, so it is tested on its own.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The default size is typed out here, so it has to change together with the constants in
    /// DesktopOptions.
    /// </summary>
    public const string Usage =
        """
        Usage: Tallowmere [options]

        Options:
          --data-dir DIR   where saves and settings are kept (default: the per-user data folder)
          --size WxH       the window's size in points, for example 1280x720 (default: 1280x720)
          --verbose        also print information lines and stack traces to standard error
          --help           print this text and exit
        """;

    private const int MinimumSide = 64;
    private const int MaximumSide = 16384;

    /// <summary>Reads <paramref name="args"/>; <paramref name="defaultDataFolder"/> is asked only when no --data-dir is given, so a test needs no home folder.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, Func<string> defaultDataFolder)
    {
        string? dataFolder = null;
        var width = DesktopOptions.DefaultWindowWidth;
        var height = DesktopOptions.DefaultWindowHeight;
        var verbose = false;

        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            switch (name)
            {
                case "--help" or "-h" or "-?":
                    return CommandLineResult.Help();
                // With a value attached, as in "--verbose=1", the guard fails and the argument
                // falls through to the unknown option error.
                case "--verbose" when inlineValue is null:
                    verbose = true;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, inlineValue, out var folder))
                    {
                        return CommandLineResult.Fail("The option --data-dir needs a folder after it, for example --data-dir ~/tallowmere-data.");
                    }

                    dataFolder = folder;
                    break;
                case "--size":
                    // A failed parse may leave zeros in width and height instead of the defaults,
                    // which does no harm because this branch returns at once.
                    if (!TakeValue(args, ref i, inlineValue, out var size) || !TryParseSize(size, out width, out height))
                    {
                        return CommandLineResult.Fail($"The option --size needs a width and a height between {MinimumSide} and {MaximumSide}, for example --size 1280x720.");
                    }

                    break;
                default:
                    return CommandLineResult.Fail($"Unknown option '{args[i]}'; run Tallowmere --help to see the options.");
            }
        }

        return CommandLineResult.Run(new DesktopOptions(dataFolder ?? defaultDataFolder(), width, height, verbose));
    }

    /// <summary>
    /// Cuts at the first '=' only, so "--data-dir=/a=b" yields "/a=b". "--size=" yields an empty
    /// value rather than null, which TakeValue refuses instead of reading the next argument.
    /// </summary>
    private static (string Name, string? InlineValue) Split(string arg)
    {
        // "--size=800x600" reads the same as "--size 800x600".
        var equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=', StringComparison.Ordinal) : -1;
        return equals < 0 ? (arg, null) : (arg[..equals], arg[(equals + 1)..]);
    }

    private static bool TakeValue(IReadOnlyList<string> args, ref int index, string? inlineValue, out string value)
    {
        if (inlineValue is not null)
        {
            value = inlineValue;
            return value.Length > 0;
        }

        // Refusing a next argument that begins with "--" keeps "--data-dir --verbose" from taking
        // the option as a folder; such a name can still be given after '='.
        if (index + 1 < args.Count && !args[index + 1].StartsWith("--", StringComparison.Ordinal) && args[index + 1].Length > 0)
        {
            // Moves the caller's loop index onto the value, so Parse doesn't read it again as an
            // option.
            value = args[++index];
            return true;
        }

        value = string.Empty;
        return false;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X', '×');
        // NumberStyles.None admits digits alone, so "+800x600" and "800 x 600" fail, as does
        // "800x600x2" with its three parts.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinimumSide and <= MaximumSide
            && height is >= MinimumSide and <= MaximumSide;
    }
}
