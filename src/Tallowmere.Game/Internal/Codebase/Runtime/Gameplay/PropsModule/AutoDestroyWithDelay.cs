using System.Collections;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>Takes itself off its object after a while of game time; the object stays.</summary>
public sealed class AutoDestroyWithDelay : Component
{
    public float delay = 1.5f;

    protected override void OnCreate() => StartRoutine(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return WaitForSecondsCache.Get(delay);
        Destroy();
    }
}
