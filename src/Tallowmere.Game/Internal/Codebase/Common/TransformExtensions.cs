using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere;

/// <summary>Operations on scene nodes that the game needs beyond the engine's own.</summary>
public static class TransformExtensions
{
    /// <summary>Destroys every child object, last first; on a failure it logs it and tries every child again, first to last.</summary>
    public static void DestroyChildren(this Transform? rootTransform)
    {
        if (rootTransform is null || !rootTransform.SceneObject.IsAlive() || rootTransform.ChildCount == 0)
        {
            return;
        }

        try
        {
            for (var index = rootTransform.ChildCount - 1; index >= 0; index--)
            {
                rootTransform.GetChild(index).SceneObject.Destroy();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            for (var index = 0; index < rootTransform.ChildCount; index++)
            {
                rootTransform.GetChild(index).SceneObject.Destroy();
            }
        }
    }
}
