using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>An authoring marker for raising walls along a place's edge; it has no behaviour while the game runs.</summary>
public sealed class AutoWallColliders : Component
{
}
