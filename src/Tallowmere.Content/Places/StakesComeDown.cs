using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

namespace Tallowmere.Content.Places;

/// <summary>
/// Takes a plot's stakes and twine down once its building has a level, from a save or from a build just now: every
/// stranger who built the well saw it still roped off, as if the work had not begun, and wondered whether it counted.
/// </summary>
internal sealed class StakesComeDown : Component
{
    public Building? Building { get; init; }

    protected override void OnAfterFrame()
    {
        if (Building is { CurrentLevel: > 0 })
        {
            SceneObject.SetActive(false);
        }
    }
}
