using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime;

/// <summary>A named spot that a building sends the hero to when it is first built, so that its walls do not go up round the hero.</summary>
public sealed class TeleportAtPoint : Component
{
    /// <summary>The building this spot belongs to: only the building with the same id uses it.</summary>
    public string? Id;

    public Transform? Point;

    /// <summary>
    /// Puts <paramref name="target"/> where the point stands, keeping the way it faces. The point's place is
    /// read relative to its parent, which is the world's for a point at the top of the scene.
    /// </summary>
    public void Teleport(Transform? target)
    {
        if (target is null || Point is null)
        {
            return;
        }

        target.Position = Point.LocalPosition;
    }
}
