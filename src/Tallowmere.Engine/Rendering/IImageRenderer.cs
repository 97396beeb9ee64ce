using Tallowmere.Engine.Cameras;

namespace Tallowmere.Engine.Rendering;

/// <summary>Draws a camera's view into a picture off screen, for screenshots and icons; the window provides one.</summary>
public interface IImageRenderer
{
    /// <summary>
    /// The view of <paramref name="camera"/> as <paramref name="width"/> × <paramref name="height"/> RGBA
    /// bytes, row by row from the top left, straight alpha. With <paramref name="transparentBackground"/>
    /// the sky is left out and only what the meshes cover is opaque.
    /// </summary>
    byte[] Render(Camera camera, int width, int height, bool transparentBackground = false);
}
