using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Develop.PlayMode;

/// <summary>The play-mode tool's sample starter: in the game it only keeps itself single, the first one staying.</summary>
public sealed class Bootstrapper : Component
{
    private static Bootstrapper? first;

    protected override void OnCreate()
    {
        if (first is not null && first != this && first.IsAlive())
        {
            SceneObject.Destroy();
            return;
        }

        first = this;
    }
}
