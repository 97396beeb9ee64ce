namespace Tallowmere.Engine.Rendering;

/// <summary>Up to four bones that move one vertex of a skinned mesh, and how much each pulls; the weights add up to one.</summary>
public readonly record struct BoneWeights(int Bone0, int Bone1, int Bone2, int Bone3, float Weight0, float Weight1 = 0f, float Weight2 = 0f, float Weight3 = 0f)
{
    /// <summary>A vertex that follows a single bone.</summary>
    public static BoneWeights Single(int bone) => new(bone, 0, 0, 0, 1f);
}
