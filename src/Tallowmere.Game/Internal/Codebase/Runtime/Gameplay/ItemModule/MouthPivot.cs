using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>Authoring aid on the mouth node: reads the pose of the item held there.</summary>
public sealed class MouthPivot : Component
{
    public Transform? Pivot;

    public Transform? ItemInMouth => Pivot is { ChildCount: > 0 } ? Pivot.GetChild(0) : null;

    public System.Numerics.Vector3 GetLocalPosition() => ItemInMouth?.LocalPosition ?? default;

    public System.Numerics.Quaternion GetLocalRotation() => ItemInMouth?.LocalRotation ?? System.Numerics.Quaternion.Identity;

    public System.Numerics.Vector3 GetLocalScale() => ItemInMouth?.LocalScale ?? System.Numerics.Vector3.One;
}
