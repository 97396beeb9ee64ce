namespace Tallowmere.Engine.Rendering;

/// <summary>Draws what the host holds once the frame's logic has run; the desktop's OpenGL renderer is one.</summary>
public interface IFrameRenderer
{
    void Draw(EngineHost host);
}
