using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Animation;

/// <summary>
/// Bones in an order where every parent comes before its children, with the bind pose that a skinned
/// mesh was modelled in and the inverse bind matrices that take that mesh into each bone's space.
/// </summary>
public sealed class Skeleton
{
    /// <summary>The object under an animated model that holds its bone objects.</summary>
    public const string BoneTreeName = "Skeleton";

    private readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);
    private readonly Bone[] bones;
    private readonly int[] parents;
    private readonly Matrix4x4[] bindModel;
    private readonly Matrix4x4[] inverseBind;

    public Skeleton(IEnumerable<Bone> bones)
    {
        this.bones = [.. bones];
        parents = new int[this.bones.Length];
        for (var i = 0; i < this.bones.Length; i++)
        {
            var bone = this.bones[i];
            if (!indexByName.TryAdd(bone.Name, i))
            {
                throw new ArgumentException($"The bone '{bone.Name}' appears twice.", nameof(bones));
            }

            parents[i] = ParentIndex(bone);
        }

        bindModel = new Matrix4x4[this.bones.Length];
        inverseBind = new Matrix4x4[this.bones.Length];
        var bindPose = new BonePose[this.bones.Length];
        for (var i = 0; i < bindPose.Length; i++)
        {
            bindPose[i] = this.bones[i].BindPose;
        }

        ComputeModelMatrices(bindPose, bindModel);
        for (var i = 0; i < bindModel.Length; i++)
        {
            inverseBind[i] = Matrix4x4.Invert(bindModel[i], out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public int BoneCount => bones.Length;

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Each bone's parent index, or -1 for a root.</summary>
    public ReadOnlySpan<int> Parents => parents;

    /// <summary>From the model to each bone's space in the bind pose.</summary>
    public ReadOnlySpan<Matrix4x4> InverseBindMatrices => inverseBind;

    /// <summary>From each bone's space to the model in the bind pose.</summary>
    public ReadOnlySpan<Matrix4x4> BindMatrices => bindModel;

    /// <summary>The index of the bone called <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => indexByName.GetValueOrDefault(name, -1);

    public void CopyBindPose(Span<BonePose> pose)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            pose[i] = bones[i].BindPose;
        }
    }

    /// <summary>Chains local poses into bone-to-model matrices; parents come first, so one pass is enough.</summary>
    public void ComputeModelMatrices(ReadOnlySpan<BonePose> pose, Span<Matrix4x4> model)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var local = pose[i].ToMatrix();
            model[i] = parents[i] < 0 ? local : local * model[parents[i]];
        }
    }

    /// <summary>A tree of empty objects in the bind pose, one per bone, so that things can be held by a bone.</summary>
    public SceneObject BuildBoneTree()
    {
        var tree = new SceneObject(BoneTreeName);
        var objects = new SceneObject[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            objects[i] = new SceneObject(bone.Name) { Position = bone.Position, Rotation = bone.Rotation, Scale = bone.Scale };
            (parents[i] < 0 ? tree : objects[parents[i]]).Children.Add(objects[i]);
        }

        return tree;
    }

    private int ParentIndex(Bone bone)
    {
        if (bone.Parent is null)
        {
            return -1;
        }

        return indexByName.TryGetValue(bone.Parent, out var parent)
            ? parent
            : throw new ArgumentException($"The bone '{bone.Name}' names the parent '{bone.Parent}', which does not come before it.", nameof(bone));
    }
}
