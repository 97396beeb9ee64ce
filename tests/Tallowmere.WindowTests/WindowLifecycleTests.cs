/*
 * Runs the real game in a window and checks that it starts, draws and quits cleanly. Each test
 * starts its own process through RunningGame, waits for the sky or a log line as proof that it is
 * up, ends it, and then reads the exit code. The game's log is read from its standard error.
 */
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

public sealed class WindowLifecycleTests
{
    private static readonly TimeSpan DrawTimeout = TimeSpan.FromSeconds(15);

    [Theory]
    [InlineData(Ending.CloseButton)]
    [InlineData(Ending.Terminate)]
    [InlineData(Ending.Interrupt)]
    public void Opens_a_window_draws_the_sky_and_exits_with_0(Ending ending)
    {
        using var running = RunningGame.Start();

        var (_, area, skyShare) = running.WaitForSky(DrawTimeout);
        Assert.True(skyShare > 0.99, $"Only {skyShare:P1} of the window {area} shows the sky.");
        // The sky alone does not show that the scene's loading was logged, so the line is waited
        // for before the game is told to quit.
        Assert.True(running.Game.WaitForError("Scene loaded: Boot", DrawTimeout), running.Game.StandardError);

        switch (ending)
        {
            case Ending.CloseButton:
                running.Window.RequestClose();
                break;
            case Ending.Terminate:
                running.Game.Signal(Posix.SigTerm);
                break;
            case Ending.Interrupt:
                running.Game.Signal(Posix.SigInt);
                break;
        }

        Assert.Equal(0, running.Game.WaitForExit());
        // Read only after the exit, so that messages written while quitting are included. Xlib
        // prints its own "X Error" lines, which lack the game's "error:" prefix and need a
        // separate check.
        var log = running.Game.StandardError;
        Assert.DoesNotContain("error:", log, StringComparison.Ordinal);
        Assert.DoesNotContain("X Error", log, StringComparison.Ordinal);
        Assert.Contains("info: Quitting", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_signal_ends_it_at_once_while_it_is_out_of_sight()
    {
        using var running = RunningGame.Start();
        Assert.True(running.Game.WaitForError("Scene loaded: Boot", DrawTimeout), running.Game.StandardError);
        running.Window.Unmap();
        // Gives the game time to notice that its window is hidden before the signal arrives;
        // otherwise it might still be drawing as usual.
        Thread.Sleep(300);

        // Started before the signal, so the three seconds cover the whole way to the process's
        // end.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        running.Game.Signal(Posix.SigTerm);

        Assert.Equal(0, running.Game.WaitForExit());
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"The game took {clock.Elapsed.TotalSeconds:0.0} s to quit.");
    }

    [Fact]
    public void Without_a_sound_device_it_runs_silent()
    {
        // SDL takes its audio driver from this variable, and a name it does not know makes opening
        // sound fail even on a machine that has a device.
        using var running = RunningGame.Start(new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "no-such-driver" });

        Assert.True(running.WaitForSky(DrawTimeout).SkyShare > 0.99, running.Game.StandardError);
        Assert.Contains("runs silent", running.Game.StandardError, StringComparison.Ordinal);

        running.Window.RequestClose();
        Assert.Equal(0, running.Game.WaitForExit());
    }
}
