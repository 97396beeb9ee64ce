/*
 * Turns a rodent's shape into one skinned mesh coloured per vertex. Build passes a single
 * SkinnedMeshBuilder through the Add methods, which append their surfaces to it, and makes the
 * mesh from it at the end. All points are in the bind pose, so the skeleton has to be one that
 * RodentSkeleton built from the same shape: bones are looked up by name, and weights are measured
 * against segments between the shape's joints. Body, legs and tail blend between bones, while the
 * parts made by AddEllipsoid and the whiskers each follow a single bone.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using static Tallowmere.Content.Characters.RodentBones;
using static Tallowmere.Content.Characters.RodentSkeleton;

namespace Tallowmere.Content.Characters;

/// <summary>
/// Meshes a rodent in its bind pose with the modelling kit: the body as a smooth union of ellipsoids through a distance field,
/// then ears, eyes, nose, whiskers, legs, paws and tail as small surfaces, each weighted to its bones.
/// </summary>
public static class RodentModel
{
    public static Mesh Build(RodentShape shape, Skeleton skeleton)
    {
        var into = new SkinnedMeshBuilder();
        AddBody(into, shape, skeleton);
        AddHead(into, shape, skeleton);
        foreach (var side in new[] { Left, Right })
        {
            // The shape gives the left side, so 1 keeps its X and -1 flips it for the right.
            var mirror = side == Left ? 1f : -1f;
            AddLeg(into, shape, skeleton, Chest, FrontUpper(side), FrontLower(side), FrontPaw(side), side == Left ? shape.FrontLeg : MirrorLeg(shape.FrontLeg));
            AddLeg(into, shape, skeleton, Hips, HindUpper(side), HindLower(side), HindPaw(side), side == Left ? shape.HindLeg : MirrorLeg(shape.HindLeg));
            AddEar(into, shape, skeleton.IndexOf(side == Left ? EarLeft : EarRight), mirror);
            AddEye(into, shape, skeleton.IndexOf(Head), mirror);
            AddEyelid(into, shape, skeleton.IndexOf(Eyelid(side)), mirror);
            AddWhiskers(into, shape, skeleton.IndexOf(Head), mirror);
        }

        AddTail(into, shape, skeleton);
        return into.ToMesh(shape.Name);
    }

    private static void AddBody(SkinnedMeshBuilder into, RodentShape shape, Skeleton skeleton)
    {
        // Aggregate has no seed, so the shape needs at least one blob; an empty body throws here.
        var field = shape.Body
            .Select(blob => Sdf.Ellipsoid(blob.Centre, blob.Radii, Rotations.FromEuler(blob.Pitch, 0f, 0f)))
            .Aggregate((body, blob) => body.SmoothUnion(blob, shape.Melt));
        var box = BoundingBox.Empty;
        foreach (var blob in shape.Body)
        {
            // The largest radius is taken along every axis, so a blob fits the box whatever its
            // pitch: radii of 0.05, 0.06 and 0.12 reach 0.12 each way.
            var reach = new Vector3(MathF.Max(blob.Radii.X, MathF.Max(blob.Radii.Y, blob.Radii.Z)));
            box = box.Encapsulate(blob.Centre - reach).Encapsulate(blob.Centre + reach);
        }

        var segments = SpineSegments(shape, skeleton);
        into.Add(SurfaceMesher.Mesh(field, box, shape.Cell, (p, n) => FurColor(shape, p, n)), p => SkinWeights.Nearest(p, segments, 0.02f));
    }

    private static SkinWeights.Segment[] SpineSegments(RodentShape shape, Skeleton skeleton)
    {
        // The hindmost point of the blobs, at hip height and with their pitch left out. The hips'
        // segment starts here and not at the hip joint, so that the fur behind the joint has a
        // segment beside it.
        var rump = new Vector3(0f, shape.Hips.Y, shape.Body.Min(b => b.Centre.Z - b.Radii.Z));
        return
        [
            new(skeleton.IndexOf(Hips), rump, shape.Spine),
            new(skeleton.IndexOf(Spine), shape.Spine, shape.Chest),
            new(skeleton.IndexOf(Chest), shape.Chest, shape.Neck),
            new(skeleton.IndexOf(Neck), shape.Neck, shape.Head),
            new(skeleton.IndexOf(Head), shape.Head, shape.NoseTip),
        ];
    }

    /// <summary>Dark along the back, warm on the flanks, cream under the belly and round the muzzle, then any markings over that.</summary>
    private static Color FurColor(RodentShape shape, Vector3 point, Vector3 normal)
    {
        // Facing counts most, height above the hips shifts it. At hip height a normal straight up
        // gives 1.05, clamped to 1 and the back's colour; one straight down gives -0.55, clamped
        // to 0 and the belly's; a level one gives 0.25, which Smooth lowers to about 0.16.
        var upness = Math.Clamp((normal.Y * 0.8f) + ((point.Y - shape.Hips.Y) * 8f) + 0.25f, 0f, 1f);
        var fur = Color.Lerp(shape.Belly, shape.Back, Smooth(upness));
        // The darker stripe starts where the normal's Y passes 0.75 and is strongest at 1, where
        // it still covers only 60 percent.
        var topLine = Smooth(Math.Clamp((normal.Y - 0.75f) * 4f, 0f, 1f));
        fur = Color.Lerp(fur, shape.Back.Shade(0.82f), topLine * 0.6f);
        // Runs from 0 at the head joint to 1 at the nose tip, so the two must differ in Z. The
        // pale colour is then held off normals with a Y of 0.5 or more, which keeps the top of the
        // snout dark.
        var muzzle = Smooth(Math.Clamp((point.Z - shape.Head.Z) / (shape.NoseTip.Z - shape.Head.Z), 0f, 1f));
        var underMuzzle = muzzle * Math.Clamp(0.5f - normal.Y, 0f, 1f);
        fur = Color.Lerp(fur, shape.Belly, underMuzzle);
        return shape.Markings is { } markings ? markings(point, fur) : fur;
    }

    private static void AddHead(SkinnedMeshBuilder into, RodentShape shape, Skeleton skeleton)
    {
        var head = BoneWeights.Single(skeleton.IndexOf(Head));
        // Set back by 0.6 of the radius, so the nose sinks into the snout and only 0.4 of a radius
        // stands out beyond the tip.
        var nose = shape.NoseTip - new Vector3(0f, 0f, shape.NoseRadius * 0.6f);
        AddEllipsoid(into, nose, new Vector3(shape.NoseRadius * 1.1f, shape.NoseRadius, shape.NoseRadius), Quaternion.Identity, 6, 10, (p, n) => Color.Lerp(shape.NoseColor, shape.NoseColor.Shade(1.2f), Math.Clamp(n.Y, 0f, 1f)), head);
        if (shape.ShowsTeeth)
        {
            var teeth = nose + new Vector3(0f, -shape.NoseRadius * 2.2f, -shape.NoseRadius * 0.8f);
            AddEllipsoid(into, teeth, new Vector3(shape.NoseRadius * 0.7f, shape.NoseRadius * 1.1f, shape.NoseRadius * 0.35f), Rotations.FromEuler(-15f, 0f, 0f), 4, 8, (p, n) => new Color(0.93f, 0.86f, 0.62f), head);
        }
    }

    private static void AddEye(SkinnedMeshBuilder into, RodentShape shape, int head, float mirror)
    {
        var centre = shape.Eye with { X = shape.Eye.X * mirror };
        // The glint leans forward, up and to the eye's own side. A dot product above 0.86 whitens
        // the normals within about 31 degrees of it.
        var glint = Vector3.Normalize(new Vector3(-0.3f * mirror, 0.6f, 0.75f));
        AddEllipsoid(into, centre, new Vector3(shape.EyeRadius), Quaternion.Identity, 6, 10, (p, n) => Vector3.Dot(n, glint) > 0.86f ? Color.White : shape.EyeColor, BoneWeights.Single(head));
    }

    /// <summary>
    /// A lid in the fur's colour, a shade darker, with the dark line of the shut eye across its middle; hidden in
    /// the head until it closes.
    /// </summary>
    private static void AddEyelid(SkinnedMeshBuilder into, RodentShape shape, int lid, float mirror)
    {
        // The skeleton places the lid's bone at this same point, so the lid is centred on its
        // bone.
        var rest = Eyelids.Rest(shape, mirror);
        var closing = Eyelids.Closing(shape, mirror);
        var outward = Vector3.Normalize(closing);
        // The fur is sampled at the one point where the lid lies when closed, not at each vertex,
        // so the lid matches the fur around the eye; only the normal varies. The dark line takes
        // normals within about 12 degrees of level that also face the way the lid closes.
        Color Colour(Vector3 point, Vector3 normal) =>
            MathF.Abs(normal.Y) < 0.2f && Vector3.Dot(normal, outward) > 0.35f ? shape.EyeColor : FurColor(shape, rest + closing, normal).Shade(0.86f);
        AddEllipsoid(into, rest, new Vector3(Eyelids.Radius(shape)), Quaternion.Identity, 4, 8, Colour, BoneWeights.Single(lid));
    }

    private static void AddEar(SkinnedMeshBuilder into, RodentShape shape, int ear, float mirror)
    {
        // The bone sits at this base while the disc is centred an offset away, so the ear swings
        // about its root.
        var basePoint = shape.EarBase with { X = shape.EarBase.X * mirror };
        var centre = basePoint + (shape.EarOffset with { X = shape.EarOffset.X * mirror });
        // A mirror image across X keeps its pitch but reverses yaw and roll, hence the sign on the
        // last two angles.
        var turn = Rotations.FromEuler(-10f, -30f * mirror, 12f * mirror);
        var radii = new Vector3(shape.EarRadii.X, shape.EarRadii.Y, shape.EarRadii.X * 0.16f);
        AddEllipsoid(into, centre, radii, turn, 6, 14, (p, n) => EarColor(shape, p, n, radii), BoneWeights.Single(ear));
    }

    /// <summary>Pink in the cup of the ear, furred at its rim and on its back.</summary>
    private static Color EarColor(RodentShape shape, Vector3 local, Vector3 normal, Vector3 radii)
    {
        // The point is in the ear's own frame, so dividing by the radii gives 0 at the middle and
        // 1 at the outline whatever the ear's size.
        var rim = MathF.Sqrt(MathF.Pow(local.X / radii.X, 2f) + MathF.Pow(local.Y / radii.Y, 2f));
        return normal.Z > 0.2f && rim < 0.8f ? Color.Lerp(shape.EarInside, shape.EarInside.Shade(0.85f), rim) : shape.Back.Shade(0.95f);
    }

    private static void AddWhiskers(SkinnedMeshBuilder into, RodentShape shape, int head, float mirror)
    {
        // X is built here and not read from the shape, so it takes -mirror: the left side lies
        // towards -X.
        var root = shape.NoseTip + new Vector3(0.55f * shape.NoseRadius * -mirror, -shape.NoseRadius * 0.4f, -shape.NoseRadius * 2.2f);
        for (var i = 0; i < 3; i++)
        {
            // Gives -0.35, 0 and 0.35, so one whisker droops, one is level and one rises. At a
            // length of 0.06 the outer tips lie about 0.017 below and above the root.
            var spread = (i - 1) * 0.35f;
            var tip = root + (new Vector3(-mirror, spread * 0.8f, -0.35f + (spread * 0.2f)) * shape.WhiskerLength);
            // The raised middle bends the whisker into a slight arch.
            var middle = Vector3.Lerp(root, tip, 0.5f) + new Vector3(0f, 0.004f, 0f);
            into.Add(Sweep.Tube([root, middle, tip], [0.0009f, 0.0006f, 0.0003f], 3, (_, _) => shape.WhiskerColor), _ => BoneWeights.Single(head));
        }
    }

    private static void AddLeg(SkinnedMeshBuilder into, RodentShape shape, Skeleton skeleton, string parent, string upper, string lower, string paw, LegShape leg)
    {
        ReadOnlySpan<SkinWeights.Segment> bones =
        [
            new(skeleton.IndexOf(parent), leg.Top + new Vector3(0f, 0.03f, 0f), leg.Top + new Vector3(0f, 0.015f, 0f)),
            new(skeleton.IndexOf(upper), leg.Top, leg.Bend),
            new(skeleton.IndexOf(lower), leg.Bend, leg.Wrist),
            new(skeleton.IndexOf(paw), leg.Wrist, leg.Wrist + new Vector3(0f, -0.01f, 0.01f)),
        ];
        // A lambda cannot capture a span, and the weighting below needs the segments.
        var segments = bones.ToArray();
        var path = new[] { leg.Top + new Vector3(0f, 0.012f, 0f), leg.Top, Vector3.Lerp(leg.Top, leg.Bend, 0.5f), leg.Bend, Vector3.Lerp(leg.Bend, leg.Wrist, 0.5f), leg.Wrist };
        // One radius for each point of the path, in the same order; change both together.
        var radii = new[] { leg.TopRadius * 0.9f, leg.TopRadius, leg.TopRadius * 0.85f, (leg.TopRadius + leg.WristRadius) * 0.5f, leg.WristRadius * 1.05f, leg.WristRadius };
        // Fur is sampled at the top of the leg all the way down, so the lower leg does not pale
        // with height. Skin starts at 0.55 of the way and is complete at 0.95.
        var limb = Sweep.Tube(path, radii, 8, (t, n) => Color.Lerp(FurColor(shape, leg.Top, n), shape.Skin, Smooth(Math.Clamp((t - 0.55f) * 2.5f, 0f, 1f))));
        into.Add(limb, p => SkinWeights.Nearest(p, segments, 0.006f));
        // The wrist's height cancels out, which leaves the centre one vertical radius above zero:
        // the sole touches the ground however high the wrist is.
        var pawCentre = leg.Wrist + new Vector3(0f, leg.PawRadii.Y - leg.Wrist.Y, leg.PawRadii.Z * 0.5f);
        AddEllipsoid(into, pawCentre, leg.PawRadii, Quaternion.Identity, 5, 10, (p, n) => Color.Lerp(shape.Skin, shape.Skin.Shade(1.1f), Math.Clamp(n.Y, 0f, 1f)), BoneWeights.Single(skeleton.IndexOf(paw)));
    }

    private static void AddTail(SkinnedMeshBuilder into, RodentShape shape, Skeleton skeleton)
    {
        // The tail needs two joints or more. One segment is added to the bones' count for the
        // stretch from the hips to the tail's root, which ties the root to the body.
        var count = TailBoneCount(shape);
        var segments = new SkinWeights.Segment[count + 1];
        segments[0] = new(skeleton.IndexOf(Hips), shape.Hips, shape.Tail[0]);
        for (var i = 0; i < count; i++)
        {
            segments[i + 1] = new(skeleton.IndexOf(Tail(i)), shape.Tail[i], shape.Tail[i + 1]);
        }

        var path = new List<Vector3>();
        var radii = new List<float>();
        for (var i = 0; i < shape.Tail.Length - 1; i++)
        {
            for (var step = 0; step < 3; step++)
            {
                // Progress goes by joint number, not by length. The exponent below 1 thins the
                // tail sooner: halfway, the radius has gone about 57 percent of the way to the
                // tip's.
                var t = (i + (step / 3f)) / (shape.Tail.Length - 1);
                path.Add(Vector3.Lerp(shape.Tail[i], shape.Tail[i + 1], step / 3f));
                radii.Add(float.Lerp(shape.TailRootRadius, shape.TailTipRadius, MathF.Pow(t, 0.8f)));
            }
        }

        // The loop stops short of the last joint, so the tip is added here: five joints give 12
        // points and this one.
        path.Add(shape.Tail[^1]);
        radii.Add(shape.TailTipRadius * 0.6f);
        into.Add(Sweep.Tube(path, radii, 8, (t, n) => TailColor(shape, t, n)), p => SkinWeights.Nearest(p, segments, 0.01f));
    }

    /// <summary>Furred at the root, then bare skin with faint rings of scales.</summary>
    private static Color TailColor(RodentShape shape, float along, Vector3 normal)
    {
        var skin = Color.Lerp(shape.Skin.Shade(0.92f), shape.Skin.Shade(1.06f), Math.Clamp(normal.Y * 0.5f + 0.5f, 0f, 1f));
        var rings = 0.96f + (0.04f * MathF.Sin(along * 140f));
        // Fur has given way to skin by a twelfth of the length.
        return Color.Lerp(shape.Back, skin.Shade(rings), Smooth(Math.Clamp(along * 12f, 0f, 1f)));
    }

    /// <summary>
    /// An ellipsoid coloured in its own frame, before it is turned, so that an ear finds its cup by the ear's
    /// own axes. Colours are per vertex and the glint of an eye or the rim of an ear covers only a few, so the
    /// normals are the sphere's exact ones and the sphere is turned a quarter round its axis to start its
    /// rings at +X, where the vertices fall that those colours were judged on.
    /// </summary>
    private static void AddEllipsoid(SkinnedMeshBuilder into, Vector3 centre, Vector3 radii, Quaternion rotation, int rings, int segments, Func<Vector3, Vector3, Color> colour, BoneWeights weights)
    {
        // The quarter turn comes before the scale, or the X and Z radii would change places.
        // Painting follows the scale, so colour functions get points in real size.
        var ellipsoid = Lathe.Sphere(rings, segments)
            .BendNormalsAwayFrom(Vector3.Zero, 1f)
            .Transform(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateScale(radii))
            .Paint(colour);
        // Turned about its own middle first and moved after; the other order would swing the
        // centre round the origin.
        into.Add(ellipsoid, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), _ => weights);
    }

    /// <summary>
    /// Eases in and out with level ends; it expects 0 to 1, so callers clamp first.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
