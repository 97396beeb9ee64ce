using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Characters;

/// <summary>What an animated character is made of: its bind-pose mesh, skeleton, clips and controller. Built once and shared by every copy.</summary>
public sealed record CharacterRig(string Name, Mesh BindMesh, Skeleton Skeleton, IReadOnlyList<AnimationClip> Clips, AnimatorController Controller)
{
    /// <summary>The name of the object that draws the character.</summary>
    public const string ModelName = "Model";

    /// <summary>A coarser mesh on the same bones, shown from its distance on; none draws the bind mesh at every distance.</summary>
    public MeshLod? Far { get; init; }

    /// <summary>
    /// A new, inert character: the root holds the animator and the bone objects, and a child named
    /// <see cref="ModelName"/> draws the bind-pose mesh skinned on the graphics card by the animator's matrices.
    /// </summary>
    public SceneObject CreateObject()
    {
        var animator = new Animator { Controller = Controller, Skeleton = Skeleton };
        var renderer = new MeshRenderer { Mesh = BindMesh, SkinMatrices = animator.SkinMatrixBuffer, Lods = Far is { } far ? [far] : [] };
        return new SceneObject(Name)
        {
            Components = { animator },
            Children =
            {
                Skeleton.BuildBoneTree(),
                new SceneObject(ModelName) { Components = { renderer } },
            },
        };
    }

    /// <summary>
    /// The same character deformed on the processor instead: the model child holds a <see cref="SkinnedMesh"/>
    /// and draws its <see cref="SkinnedMesh.Target"/>, for a renderer or picture that cannot skin.
    /// </summary>
    public SceneObject CreateObjectSkinnedOnProcessor()
    {
        var skin = new SkinnedMesh { Source = BindMesh };
        return new SceneObject(Name)
        {
            Components = { new Animator { Controller = Controller, Skeleton = Skeleton } },
            Children =
            {
                Skeleton.BuildBoneTree(),
                new SceneObject(ModelName) { Components = { skin, new MeshRenderer { Mesh = skin.Target } } },
            },
        };
    }
}
