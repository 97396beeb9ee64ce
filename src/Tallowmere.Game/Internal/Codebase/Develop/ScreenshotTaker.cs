using System.Collections;
using System.Globalization;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;

/// <summary>Saves what the main camera sees at 1920 × 1080 into the data folder's "Screenshots"; F12 takes one.</summary>
public sealed class ScreenshotTaker : Component
{
    public const int width = 1920;
    public const int height = 1080;

    public void TakeScreenshot()
    {
        var folder = Path.Combine(Host.Application.DataFolder, "Screenshots");
        Directory.CreateDirectory(folder);
        // Named by the wall clock, which a player reads; nothing in play depends on it.
        var path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, "screenshot_{0:yyyy-MM-dd_HH-mm-ss}.png", TimeProvider.System.GetLocalNow().DateTime));
        StartRoutine(Capture(path));
    }

    protected override void OnFrame()
    {
        if (Host.Input.IsKeyPressed(Key.F12))
        {
            TakeScreenshot();
        }
    }

    private IEnumerator Capture(string path)
    {
        yield return WaitForEndOfFrame.Instance;
        var camera = Host.FindWithTag(Tallowmere.Tags.MainCamera)?.GetComponent<Camera>();
        if (camera is null)
        {
            Log.Error("Main Camera not found!");
            yield break;
        }

        if (Host.Rendering.ImageRenderer is not { } images)
        {
            Log.Error("No renderer to take a screenshot with.");
            yield break;
        }

        // Through a new file of its own, so that whatever already has the name (a link, a pipe) is replaced, never written through.
        AtomicFile.WriteAllBytes(LocalFileSystem.Instance, path, PngEncoder.EncodeRgb(images.Render(camera, width, height), width, height));
        Log.Info("Screenshot saved: " + path);
    }
}
