using Tallowmere.Engine.Scenes;

/// <summary>A marker for where screenshots are framed from; it has no behaviour.</summary>
public sealed class ScreenshotCapturer : Component
{
}
