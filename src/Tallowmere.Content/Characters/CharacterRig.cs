using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>What an animated character is made of: its bind-pose mesh, skeleton, clips and controller. Built once and shared by every copy.</summary>
public sealed record CharacterRig(string Name, Mesh BindMesh, Skeleton Skeleton, IReadOnlyList<AnimationClip> Clips, AnimatorController Controller)
{
    /// <summary>The name of the object that carries the skinned mesh; a mesh renderer goes on it.</summary>
    public const string ModelName = "Model";

    /// <summary>
    /// A new, inert character: the root holds the animator and the bone objects, and a child named
    /// <see cref="ModelName"/> holds the skinned mesh, whose <see cref="SkinnedMesh.Target"/> is the mesh to draw.
    /// </summary>
    public SceneObject CreateObject()
    {
        var skin = new SkinnedMesh { Source = BindMesh };
        return new SceneObject(Name)
        {
            Components = { new Animator { Controller = Controller, Skeleton = Skeleton } },
            Children =
            {
                Skeleton.BuildBoneTree(),
                new SceneObject(ModelName) { Components = { skin } },
            },
        };
    }
}
