/*
 * Turns the command line into one workbench task and an exit code. Run tries the argument patterns
 * in turn, and the first match passes its work to Guarded, which runs it and reports a failed
 * start. Arguments that match nothing print the usage text. The exit code is 0 for success or a
 * help request, 1 for a StartupFailure and 2 for arguments not understood.
 */
using Tallowmere.Desktop;

namespace Tallowmere.Workbench;

/// <summary>The workbench's commands: what a developer runs to see and hear the game's content outside play.</summary>
internal static class Commands
{
    /// <summary>
    /// Nothing ties this text to the patterns in Run, so a command added, renamed or given new
    /// arguments has to be changed in both places.
    /// </summary>
    private const string Usage = "Usage: Tallowmere.Workbench pictures DIR\n  pictures DIR   write a picture of every model and a sheet of them all, each building's levels in a row, the build window and the plots in play, each character with a strip of frames for every clip, every particle effect over time, the meadow's places at each graphics level, the nest from inside, the HUD over the meadow, a rat fight with maps of the rats' ground, the items on the ground, in the mouth and in the piles, the menu, store and settings, and every sound as a WAV file into DIR\n  hud DIR        write only the HUD over the meadow at three window sizes in both languages into DIR\n  buildings DIR  write the build window at three window sizes in both languages, and each building plot empty, previewed and built, from the game's own camera into DIR\n  nest DIR       write the nest from the player's own camera, with the mouse at seven places facing eight ways each, into DIR\n  climb DIR      write the mouse climbing the old oak from four sides, from the player's own camera, into DIR\n  drink DIR      write the mouse drinking at the lake from eight sides and at every puddle, from the player's own camera, into DIR\n  items DIR      write only the items on the ground, in the mouth and in the nest's piles, from the running game, into DIR\n  rats DIR       write only a rat fight from the player's camera and maps of the rats' walkable ground into DIR\n  menu DIR       write the main menu, the store with each coat and the settings screen in the menu and in play, at three window sizes in both languages into DIR\n  education DIR [en|ru]  write the education phase by phase from an empty save, at 1280x720 in the language given (English by default), into DIR\n  bench          play the shipped game in a 1280x720 window with no frame cap, tour the meadow, play a new player's education through, and print the measured figures as one JSON object, the last line of the output";

    public static int Run(string[] args)
    {
        // A list pattern matches the exact number of arguments: "pictures" alone, or with two
        // folders, falls through every branch to the usage text and exit code 2.
        if (args is ["pictures", var folder])
        {
            return Guarded(() => Pictures.Write(Path.GetFullPath(folder)));
        }

        if (args is ["hud", var hudFolder])
        {
            return Guarded(() => HudViews.Write(Path.GetFullPath(hudFolder)));
        }

        if (args is ["buildings", var buildingsFolder])
        {
            return Guarded(() => BuildingViews.Write(Path.GetFullPath(buildingsFolder)));
        }

        if (args is ["nest", var nestFolder])
        {
            return Guarded(() => NestPlayerViews.Write(Path.GetFullPath(nestFolder)));
        }

        if (args is ["climb", var climbFolder])
        {
            return Guarded(() => ClimbViews.Write(Path.GetFullPath(climbFolder)));
        }

        if (args is ["drink", var drinkFolder])
        {
            return Guarded(() => DrinkViews.Write(Path.GetFullPath(drinkFolder)));
        }

        if (args is ["items", var itemsFolder])
        {
            return Guarded(() => ItemViews.Write(Path.GetFullPath(itemsFolder)));
        }

        if (args is ["rats", var ratFolder])
        {
            return Guarded(() => RatViews.Write(Path.GetFullPath(ratFolder)));
        }

        // The "or" alternatives all belong to the pattern on rest, so the folder may be followed
        // by nothing, "en" or "ru". "education out fr" matches no branch and ends at the usage
        // text.
        if (args is ["education", var educationFolder, .. var rest] && rest is [] or ["en"] or ["ru"])
        {
            // With no language given, rest is empty, the one-element pattern fails and "en" is
            // used.
            return Guarded(() => EducationViews.Write(Path.GetFullPath(educationFolder), rest is [var language] ? language : "en"));
        }

        if (args is ["bench"])
        {
            return Guarded(Bench.Run);
        }

        if (args is ["menu", var menuFolder])
        {
            return Guarded(() => MenuViews.Write(Path.GetFullPath(menuFolder)));
        }

        Console.Error.WriteLine(Usage);
        // Help prints the same text to the error stream as a mistake does; only the exit code
        // tells them apart.
        return args is ["--help"] or ["-h"] ? 0 : 2;
    }

    /// <summary>
    /// Catches StartupFailure alone and prints just its message. Any other exception, such as the
    /// InvalidOperationException a view throws when the game misses an expected state, goes on to
    /// the caller with its stack trace.
    /// </summary>
    private static int Guarded(Action command)
    {
        try
        {
            command();
            return 0;
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
