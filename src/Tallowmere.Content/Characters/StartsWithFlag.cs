using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>Sets one of its animator's flags when it starts, for a character that a scene shows in a pose (asleep, eating).</summary>
public sealed class StartsWithFlag : Component
{
    public string Flag { get; init; } = MouseParameters.IsSleeping;

    protected override void OnStart() => SceneObject.GetComponentInChildren<Animator>()?.SetBool(Flag, true);
}
