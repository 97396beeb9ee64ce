using System.Diagnostics.CodeAnalysis;

namespace Tallowmere.Engine.Scenes;

/// <summary>The one test of whether a reference still names something in the world.</summary>
public static class ObjectLiveness
{
    /// <summary>False for null and for an object whose destruction has taken effect.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is not null && sceneObject.State != LifeState.Destroyed;

    /// <summary>False for null, for a component never put on an object, and for one whose object is destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is not null && component.HasObject && component.SceneObject.State != LifeState.Destroyed;
}
