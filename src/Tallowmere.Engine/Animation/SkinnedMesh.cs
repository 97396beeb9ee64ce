using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Animation;

/// <summary>
/// Bends a bind-pose mesh by its bone weights into <see cref="Target"/>, on the processor, whenever the
/// animator's pose changes; a mesh renderer draws the target like any other mesh.
/// </summary>
public sealed class SkinnedMesh : Component
{
    private Mesh? source;
    private Mesh? target;
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private int deformedVersion = -1;

    /// <summary>The mesh as modelled in the skeleton's bind pose, with a bone weight per vertex.</summary>
    public Mesh? Source
    {
        get => source;
        set
        {
            source = value;
            target = null;
        }
    }

    /// <summary>The animator to follow; the nearest one on this object or above it when left unset.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The deformed copy, sharing the source's colours and triangles.</summary>
    public Mesh Target => target ??= CreateTarget();

    /// <summary>Deforms the target if the animator has posed since the last time.</summary>
    public void Refresh()
    {
        var animator = Animator ??= SceneObject.GetComponentInParent<Animator>();
        if (animator is null || animator.PoseVersion == deformedVersion || animator.SkinMatrices.Length == 0)
        {
            return;
        }

        deformedVersion = animator.PoseVersion;
        Deform(animator.SkinMatrices);
    }

    /// <summary>Moves every vertex by its bones' skin matrices, weighted, into the target.</summary>
    public void Deform(ReadOnlySpan<Matrix4x4> skin)
    {
        var mesh = Target;
        var bind = source!;
        var weights = bind.BoneWeights;
        for (var i = 0; i < positions.Length; i++)
        {
            var matrix = Blend(skin, weights[i]);
            positions[i] = Vector3.Transform(bind.Positions[i], matrix);
            var normal = Vector3.TransformNormal(bind.Normals[i], matrix);
            var length = normal.Length();
            normals[i] = length > 1e-12f ? normal / length : bind.Normals[i];
        }

        // The same arrays again: the mesh only refreshes its bounds and moves its version on.
        mesh.SetGeometry(positions, normals, bind.Colors, bind.Indices, bind.Uvs.Length == 0 ? null : bind.Uvs);
    }

    protected override void OnStart() => Host.Animation.Register(this);

    protected override void OnDestroy() => Host.Animation.Unregister(this);

    private static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> skin, BoneWeights weights)
    {
        var total = weights.Weight0 + weights.Weight1 + weights.Weight2 + weights.Weight3;
        if (!(total > 0f))
        {
            return Matrix4x4.Identity;
        }

        var matrix = skin[weights.Bone0] * (weights.Weight0 / total);
        if (weights.Weight1 > 0f)
        {
            matrix += skin[weights.Bone1] * (weights.Weight1 / total);
        }

        if (weights.Weight2 > 0f)
        {
            matrix += skin[weights.Bone2] * (weights.Weight2 / total);
        }

        if (weights.Weight3 > 0f)
        {
            matrix += skin[weights.Bone3] * (weights.Weight3 / total);
        }

        return matrix;
    }

    private Mesh CreateTarget()
    {
        var bind = source ?? throw new InvalidOperationException("The skinned mesh has no source mesh.");
        if (!bind.IsSkinned)
        {
            throw new InvalidOperationException($"The mesh '{bind.Name}' has no bone weights to skin by.");
        }

        positions = [.. bind.Positions];
        normals = [.. bind.Normals];
        deformedVersion = -1;
        return new Mesh(bind.Name + " (posed)", positions, normals, bind.Colors, bind.Indices, bind.Uvs.Length == 0 ? null : bind.Uvs);
    }
}
