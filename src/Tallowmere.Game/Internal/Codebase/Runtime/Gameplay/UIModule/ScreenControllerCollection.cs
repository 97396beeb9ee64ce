using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>The HUD's fade panels together, so that all of them can be stopped or reset at once.</summary>
public sealed class ScreenControllerCollection : Component
{
    public ScreenController[] Screens = [];

    public void ForceStopAllScreens()
    {
        foreach (var screen in Screens)
        {
            screen.StopScreen();
        }
    }

    public void ForceRestoreAlphaAndDisableScreens()
    {
        foreach (var screen in Screens)
        {
            screen.RestoreAlphaAndDisableScreen();
        }
    }
}
