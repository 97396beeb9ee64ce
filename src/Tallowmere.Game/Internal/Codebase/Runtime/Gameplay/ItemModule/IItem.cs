using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>What the hero's mouth and the nest piles need of a carriable item, food or resource alike.</summary>
public interface IItem
{
    /// <summary>Puts the item under <paramref name="parent"/> in the held pose, at a uniform scale.</summary>
    void AttachTo(Transform parent, Vector3 localPosition, Quaternion localRotation, float scaleFactor);

    /// <summary>Lets go of the item: it becomes a root object, placed and turned as given, settles on the ground and is destroyed if asked.</summary>
    void Detach(Vector3? localPosition = null, Vector3? localRotation = null, bool isDestroy = false);

    bool IsFood { get; }

#pragma warning disable IDE1006 // The item's node, named as the rest of the game reaches a node.
    Transform transform { get; }
#pragma warning restore IDE1006

    void Consume();

    ItemConfigBase? ConfigBase { get; }
}
