using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Scenes;

/// <summary>
/// A shot that stands wherever the main camera filmed last, so that when every other shot steps down to its resting
/// priority, as the intro's skip does, the view holds still instead of jumping to whichever resting shot was switched
/// on last. It must be switched on after those shots, and it keeps its own place while it is the one filmed.
/// </summary>
internal sealed class HeldShot : Component
{
    protected override void OnAfterFrame()
    {
        if (SceneObject.GetComponent<VirtualCamera>() is not { } own
            || Host.Rendering.MainCamera?.SceneObject.GetComponent<CameraBrain>() is not { LiveCamera: { } live } brain
            || live == own)
        {
            return;
        }

        Transform.Position = brain.Output.Position;
        Transform.Rotation = brain.Output.Rotation;
        own.FieldOfView = brain.Output.FieldOfView;
    }
}
