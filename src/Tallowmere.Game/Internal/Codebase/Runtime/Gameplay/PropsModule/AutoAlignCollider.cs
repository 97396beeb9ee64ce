using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>An authoring marker for fitting a collider to its model; it has no behaviour while the game runs.</summary>
public sealed class AutoAlignCollider : Component
{
}
