using Tallowmere.Desktop;

namespace Tallowmere.Workbench;

/// <summary>The workbench's commands: what a developer runs to see and hear the game's content outside play.</summary>
internal static class Commands
{
    private const string Usage = "Usage: Tallowmere.Workbench pictures DIR\n  pictures DIR   write a picture of every model and a sheet of them all, each building's levels in a row, each character with a strip of frames for every clip, every particle effect over time, the meadow's places at each graphics level, the nest from inside, the HUD over the meadow, and every sound as a WAV file into DIR\n  hud DIR        write only the HUD over the meadow at three window sizes in both languages into DIR\n  rats DIR       write only a rat fight from the player's camera and maps of the rats' walkable ground into DIR";

    public static int Run(string[] args)
    {
        if (args is ["pictures", var folder])
        {
            return Guarded(() => Pictures.Write(Path.GetFullPath(folder)));
        }

        if (args is ["hud", var hudFolder])
        {
            return Guarded(() => HudViews.Write(Path.GetFullPath(hudFolder)));
        }

        if (args is ["rats", var ratFolder])
        {
            return Guarded(() => RatViews.Write(Path.GetFullPath(ratFolder)));
        }

        Console.Error.WriteLine(Usage);
        return args is ["--help"] or ["-h"] ? 0 : 2;
    }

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
