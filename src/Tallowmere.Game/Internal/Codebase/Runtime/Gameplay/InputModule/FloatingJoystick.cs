using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>A stick whose base appears where the finger first lands, and hides when it lifts.</summary>
public sealed class FloatingJoystick : Joystick
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        background?.SceneObject.SetActive(true);
        HoldUnderPress(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        background?.SceneObject.SetActive(false);
        base.OnPointerUp(pointer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        background?.SceneObject.SetActive(false);
    }
}
