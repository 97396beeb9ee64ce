using System.Diagnostics;

namespace Tallowmere.WindowTests.Support;

/// <summary>A virtual display with the game open on it: what most window tests begin with.</summary>
public sealed class RunningGame : IDisposable
{
    /// <summary>#9CC8EA, the sky the renderer clears to.</summary>
    public static readonly (byte R, byte G, byte B) Sky = (0x9C, 0xC8, 0xEA);

    public static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Four threads for the software renderer, for tests that draw the meadow and need it drawn briskly.</summary>
    public static IReadOnlyDictionary<string, string> FasterDrawing { get; } = new Dictionary<string, string> { ["LP_NUM_THREADS"] = "4" };

    /// <summary>Window pixels per reference pixel at 1280×720: the interface is laid out on a 1920×1080 reference.</summary>
    private const double ReferenceScale = 1280.0 / 1920.0;

    private RunningGame(VirtualDisplay display, GameProcess game, XWindow window)
    {
        Display = display;
        Game = game;
        Window = window;
    }

    public VirtualDisplay Display { get; }

    public GameProcess Game { get; }

    public XWindow Window { get; }

    public static RunningGame Start(IReadOnlyDictionary<string, string>? environment = null, IEnumerable<string>? arguments = null)
    {
        var display = VirtualDisplay.Start();
        GameProcess? game = null;
        try
        {
            game = GameProcess.Start(display, arguments, environment: environment);
            var window = XWindow.Find(display, "Tallowmere", WindowTimeout);
            return new RunningGame(display, game, window);
        }
        catch (Exception exception)
        {
            var log = game?.StandardError;
            game?.Dispose();
            display.Dispose();
            throw new InvalidOperationException($"The game's window did not appear. Its standard error:\n{log}", exception);
        }
    }

    /// <summary>Takes screenshots until the window's whole area shows the sky; returns the last one either way.</summary>
    public (Screenshot Shot, WindowGeometry Area, double SkyShare) WaitForSky(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var area = Window.Geometry();
            var shot = Screenshot.Take(Display);
            var share = shot.ShareOfColour(area, Sky);
            if (share > 0.99 || clock.Elapsed > timeout)
            {
                return (shot, area, share);
            }

            Thread.Sleep(100);
        }
    }

    /// <summary>Takes screenshots until the window shows a picture that differs from <paramref name="before"/> over most of its area.</summary>
    public bool WaitForChangeFrom(Screenshot before, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (Screenshot.Take(Display).ShareChangedFrom(before, Window.Geometry()) > 0.5)
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    /// <summary>A click at a point of the 1920×1080 reference layout, in a window of 1280×720.</summary>
    public void ClickAtReference(double x, double y) => Window.Click((int)Math.Round(x * ReferenceScale), (int)Math.Round(y * ReferenceScale));

    public void Dispose()
    {
        Game.Dispose();
        Display.Dispose();
    }
}
