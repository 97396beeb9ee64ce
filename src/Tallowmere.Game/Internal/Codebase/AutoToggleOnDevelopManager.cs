using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase;

/// <summary>Shows its object, and switches on every component on it, only in debug mode.</summary>
public sealed class AutoToggleOnDevelopManager : Component
{
    /// <summary>Applies the debug-mode switch to this object and its components.</summary>
    public void UpdateToggleState()
    {
        var debug = DevelopManager.Instance.IsDebugMode;
        foreach (var component in SceneObject.Components)
        {
            component.Enabled = debug;
        }

        SceneObject.SetActive(debug);
    }

    protected override void OnCreate() => UpdateToggleState();
}
