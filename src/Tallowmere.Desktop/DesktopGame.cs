using Tallowmere.Content;
using Tallowmere.Desktop.Audio;
using Tallowmere.Engine;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>Puts the pieces together in order, runs the game until it is asked to quit, and takes them down in reverse.</summary>
internal static class DesktopGame
{
    /// <exception cref="StartupFailure">Something the player can fix stopped the start.</exception>
    public static void Run(DesktopOptions options)
    {
        // First and disposed last, so a signal at any point of the start or the shutdown is a quit, not a kill.
        using var signals = new QuitSignals();

        // Before SDL, so a folder that cannot be made is reported before any window flashes up.
        var dataFolder = DataFolder.Prepare(options.DataFolder);
        using var folderLock = DataFolderLock.Take(dataFolder);
        Log.Info($"Data folder: {dataFolder}");

        // Made before the window, since making it starts the content's warm-up on worker threads.
        var content = new TallowmereContent();

        using var sdl = SdlSession.Start();
        using var window = GameWindow.Open(options.WindowWidth, options.WindowHeight);
        using var renderer = GlRenderer.Create(window);

        var (width, height) = window.PixelSize();
        using var host = new EngineHost(new HostOptions
        {
            Content = content,
            DataFolder = dataFolder,
            ScreenWidth = width,
            ScreenHeight = height,

            // Each run of the window differs; tests that need repeatable runs drive the host themselves.
            Seed = Environment.TickCount,
        });
        using IAudioPump audio = (IAudioPump?)AudioOutput.TryOpen(host.Audio) ?? new SilentAudioOutput(host.Audio);
        host.Screen.Resize(width, height, window.PixelDensity);
        renderer.Attach(host);
        host.Start();

        window.Show();
        new FrameLoop(host, window, renderer, signals, audio).Run();
        Log.Info("Quitting");
    }
}
