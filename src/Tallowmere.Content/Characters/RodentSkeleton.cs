/*
 * Lays out the bones that RodentModel weights its mesh to and the clips turn by name. Build walks
 * from the root outwards, giving Add each joint in model space, and Add stores it relative to its
 * parent. The mirror helpers and the tail's bone count are shared with RodentModel, so that mesh
 * and bones agree.
 */
using System.Numerics;
using Tallowmere.Engine.Animation;
using static Tallowmere.Content.Characters.RodentBones;

namespace Tallowmere.Content.Characters;

/// <summary>Builds a rodent's skeleton from its shape: a root at the pivot, the spine to the head, ears, four three-bone legs and the tail.</summary>
public static class RodentSkeleton
{
    /// <summary>
    /// RodentMotions writes these letters out itself, so a change here would part the clips from
    /// the bones.
    /// </summary>
    public const string Left = "L";
    public const string Right = "R";

    public static Skeleton Build(RodentShape shape)
    {
        var bones = new List<Bone>();
        var heads = new Dictionary<string, Vector3>();
        // A parent must be added before its children, or the lookup of its head throws. Hips at a
        // height of 0.10 and a spine at 0.12 give the spine an offset of 0.02.
        void Add(string name, string? parent, Vector3 head)
        {
            heads[name] = head;
            bones.Add(new Bone(name, parent, parent is null ? head : head - heads[parent]));
        }

        Add(Root, null, Vector3.Zero);
        Add(Hips, Root, shape.Hips);
        Add(Spine, Hips, shape.Spine);
        Add(Chest, Spine, shape.Chest);
        Add(Neck, Chest, shape.Neck);
        Add(Head, Neck, shape.Head);
        Add(EarLeft, Head, shape.EarBase);
        Add(EarRight, Head, Mirror(shape.EarBase));
        foreach (var side in new[] { Left, Right })
        {
            var front = side == Left ? shape.FrontLeg : MirrorLeg(shape.FrontLeg);
            Add(FrontUpper(side), Chest, front.Top);
            Add(FrontLower(side), FrontUpper(side), front.Bend);
            Add(FrontPaw(side), FrontLower(side), front.Wrist);
            var hind = side == Left ? shape.HindLeg : MirrorLeg(shape.HindLeg);
            Add(HindUpper(side), Hips, hind.Top);
            Add(HindLower(side), HindUpper(side), hind.Bend);
            Add(HindPaw(side), HindLower(side), hind.Wrist);
        }

        // The last joint only ends the last bone and gets none itself: five joints make four
        // bones, the first hung from the hips.
        for (var i = 0; i + 1 < shape.Tail.Length; i++)
        {
            Add(Tail(i), i == 0 ? Hips : Tail(i - 1), shape.Tail[i]);
        }

        // Last, so that the bones before keep their numbers.
        Add(Eyelid(Left), Head, Eyelids.Rest(shape, 1f));
        Add(Eyelid(Right), Head, Eyelids.Rest(shape, -1f));

        return new Skeleton(bones);
    }

    public static int TailBoneCount(RodentShape shape) => shape.Tail.Length - 1;

    public static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// Only the joints flip; the radii are copied as they are.
    /// </summary>
    public static LegShape MirrorLeg(LegShape leg) => leg with { Top = Mirror(leg.Top), Bend = Mirror(leg.Bend), Wrist = Mirror(leg.Wrist) };
}
