using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>An authoring marker for scattering the turns of a list of props; it has no behaviour while the game runs.</summary>
public sealed class RandomizeRotationList : Component
{
}
