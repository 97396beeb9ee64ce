namespace Tallowmere.WindowTests.Support;

/// <summary>A window's place on the screen, in pixels.</summary>
public readonly record struct WindowGeometry(int X, int Y, int Width, int Height);
