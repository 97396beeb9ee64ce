using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// The lookout: four crooked twigs leaning in to a frame of poles that carries a woven crow's nest, tied
/// across with girts and braces and lashed with twine, a ladder up the front (+Z) and a mast with a leaf
/// pennant. The grand lookout stands taller on doubled bracing, with a thatched roof over the nest, a
/// lantern and an alarm bell of an acorn cup under it, and a red pennant above. The ghost is the same
/// frame in thin, plain sticks.
/// </summary>
internal static class Lookout
{
    private const float FootHalf = 0.52f;
    private const float TopHalf = 0.28f;
    private const float LegRadius = 0.048f;
    private const float NestRadius = 0.42f;
    private const float NestHeight = 0.26f;
    private const float Platform = 1.8f;
    private const float GrandPlatform = 2.05f;

    public static Mesh Build()
    {
        var tower = Frame(RealTimber, Platform, tiers: 2, crossed: false);
        tower.Add(CrowsNest(Platform, ghost: false));
        AddLashings(tower, Platform, tiers: 2);
        var mast = MastFoot(Platform);
        tower.Add(Stick.Between(mast, mast + new Vector3(0.02f, 0.8f, 0f), 0.02f, 401, sides: 5));
        tower.Add(Pennant.Leaf(mast + new Vector3(0.02f, 0.77f, 0f), 0.32f).Transform(FlyingBack(mast)));
        return Footing.Finish(tower, nameof(Lookout));
    }

    public static Mesh BuildGrand()
    {
        var tower = Frame(RealTimber, GrandPlatform, tiers: 2, crossed: true);
        tower.Add(CrowsNest(GrandPlatform, ghost: false));
        AddLashings(tower, GrandPlatform, tiers: 2);
        var floor = GrandPlatform + 0.04f;
        var eave = floor + 0.62f;
        for (var corner = 0; corner < 4; corner++)
        {
            var (sx, sz) = Signs(corner);
            var foot = new Vector3(sx * TopHalf * 0.85f, floor, sz * TopHalf * 0.85f);
            tower.Add(Stick.Between(foot, foot + new Vector3(0f, 0.66f, 0f), 0.024f, 410 + corner, sides: 5, rings: 2));
        }

        tower.Add(LeafThatch.Cone(NestRadius + 0.14f, eave, eave + 0.45f, leafLength: 0.34f, seed: 420));
        var apex = new Vector3(0f, eave + 0.4f, 0f);
        tower.Add(Stick.Between(apex, apex + new Vector3(0.01f, 0.45f, 0f), 0.017f, 421, sides: 5));
        tower.Add(Pennant.Cloth(apex + new Vector3(0.01f, 0.44f, 0f), length: 0.38f, height: 0.16f));
        tower.Add(Bell(new Vector3(0f, eave - 0.02f, 0f)));
        tower.Add(GlowJar.Hanging(new Vector3(TopHalf * 0.85f, eave - 0.03f, TopHalf * 0.85f), 0.2f, 433));
        return Footing.Finish(tower, "LookoutGrand");
    }

    public static Mesh BuildGhost()
    {
        var outline = Frame(GhostTimber, Platform, tiers: 2, crossed: false);
        outline.Add(CrowsNest(Platform, ghost: true));
        var mast = MastFoot(Platform);
        outline.Add(Stick.Straight(mast, mast + new Vector3(0.02f, 0.8f, 0f), 0.02f, sides: 3));
        outline.Add(Pennant.Leaf(mast + new Vector3(0.02f, 0.77f, 0f), 0.32f, steps: 2).Transform(FlyingBack(mast)));
        return Ghost.Finish(outline, "LookoutGhost", Platform + 0.8f);
    }

    private static MeshBuilder RealTimber(Vector3 from, Vector3 to, float radius, int seed) => radius switch
    {
        >= LegRadius => Stick.Between(from, to, radius, seed, sides: 6, crook: 0.03f, rings: 7),
        >= 0.02f => Stick.Between(from, to, radius, seed, sides: 5, crook: 0.035f, rings: 2),
        _ => Stick.Between(from, to, radius, seed, sides: 4, crook: 0.03f, rings: 1),
    };

    private static MeshBuilder GhostTimber(Vector3 from, Vector3 to, float radius, int seed) =>
        Stick.Straight(from, to, radius, sides: radius >= LegRadius ? 4 : 3);

    /// <summary>Everything the ghost shares: legs, girts and braces, the poles of the platform, the ladder.</summary>
    private static MeshBuilder Frame(Timber timber, float platform, int tiers, bool crossed)
    {
        var frame = new MeshBuilder();
        for (var corner = 0; corner < 4; corner++)
        {
            var (sx, sz) = Signs(corner);
            frame.Add(timber(Corner(-0.03f, platform, sx, sz), Corner(platform + 0.02f, platform, sx, sz), LegRadius, 300 + corner));
        }

        AddBracing(frame, timber, platform, tiers, crossed);
        var floor = platform + 0.04f;
        for (var i = 0; i < 7; i++)
        {
            var z = float.Lerp(-TopHalf - 0.04f, TopHalf + 0.04f, i / 6f);
            frame.Add(timber(new Vector3(-NestRadius + 0.02f, floor, z), new Vector3(NestRadius - 0.02f, floor, z), 0.032f, 340 + i));
        }

        AddLadder(frame, timber, platform);
        return frame;
    }

    /// <summary>
    /// A girt round the tower at the top of each tier and a brace across each face, turning the other way
    /// from tier to tier, so that the legs cannot splay; the grand tower crosses its braces.
    /// </summary>
    private static void AddBracing(MeshBuilder frame, Timber timber, float platform, int tiers, bool crossed)
    {
        var seed = 320;
        for (var face = 0; face < 4; face++)
        {
            var (ax, az) = Signs(face);
            var (bx, bz) = Signs((face + 1) % 4);
            Vector3 OnA(float y) => Corner(y, platform, ax, az) + Inset(ax, az);
            Vector3 OnB(float y) => Corner(y, platform, bx, bz) + Inset(bx, bz);
            for (var tier = 0; tier < tiers; tier++)
            {
                var (low, high) = (Level(tier, platform, tiers), Level(tier + 1, platform, tiers));
                frame.Add(timber(Corner(high, platform, ax, az), Corner(high, platform, bx, bz), 0.026f, seed++));
                var rising = (tier + face) % 2 == 0;
                frame.Add(rising ? timber(OnA(low), OnB(high), 0.02f, seed++) : timber(OnB(low), OnA(high), 0.02f, seed++));
                if (crossed && tier < tiers - 1)
                {
                    frame.Add(rising ? timber(OnB(low), OnA(high), 0.018f, seed++) : timber(OnA(low), OnB(high), 0.018f, seed++));
                }
            }
        }
    }

    /// <summary>The basket the lookout stands in, woven round the top of the frame, with its inside too, for it is seen from above.</summary>
    private static MeshBuilder CrowsNest(float platform, bool ghost)
    {
        var floor = platform + 0.02f;
        if (ghost)
        {
            return Lathe.Turn([new(NestRadius - 0.03f, floor), new(NestRadius + 0.02f, floor + (NestHeight * 0.5f)), new(NestRadius, floor + NestHeight), new(NestRadius - 0.04f, floor + NestHeight), new(NestRadius - 0.05f, floor + 0.02f), new(NestRadius - 0.03f, floor)], 10);
        }

        var outside = CoiledStraw.Wall(NestRadius, floor, floor + NestHeight, 4, 18, 380, bulge: 0.06f);
        // The inner wall is a mirrored copy, so that its faces turn in towards the lookout's floor.
        var inside = CoiledStraw.Wall(NestRadius - 0.035f, floor + 0.01f, floor + NestHeight - 0.01f, 2, 18, 381, bulge: 0.06f)
            .Transform(Matrix4x4.CreateScale(-1f, 1f, 1f))
            .RecomputeNormals()
            .Paint((p, n, c) => c.Shade(0.75f));
        outside.Add(inside);
        outside.Add(Lashing.Around(new Vector3(0f, floor + NestHeight, 0f), Vector3.UnitY, NestRadius - 0.02f, 0.03f, turns: 1, thickness: 0.03f, sides: 18));

        // Twig ends poke out of the weave every which way, as out of a bird's nest.
        var noise = new Noise(382);
        for (var i = 0; i < 9; i++)
        {
            var around = (i + (0.6f * noise.Scatter(i))) * MathF.Tau / 9f;
            var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
            var root = (outward * NestRadius * 0.9f) + new Vector3(0f, floor + (NestHeight * (0.45f + (0.5f * noise.Scatter(i, 1)))), 0f);
            var tip = root + (outward * (0.08f + (0.1f * noise.Scatter(i, 2)))) + new Vector3(0f, 0.06f + (0.12f * noise.Scatter(i, 3)), 0f) + (new Vector3(outward.Z, 0f, -outward.X) * (noise.Scatter(i, 4) - 0.5f) * 0.12f);
            outside.Add(Stick.Between(root, tip, 0.009f, 383 + i, sides: 4, rings: 1));
        }

        return outside;
    }

    private static void AddLadder(MeshBuilder frame, Timber timber, float platform)
    {
        var top = platform + NestHeight + 0.1f;
        var foot = new Vector3(0f, -0.02f, FootHalf + 0.42f);
        var head = new Vector3(0f, top, NestRadius + 0.05f);
        foreach (var x in new[] { -0.11f, 0.11f })
        {
            frame.Add(timber(foot + new Vector3(x * 1.15f, 0f, 0f), head + new Vector3(x, 0f, 0f), 0.024f, x > 0f ? 361 : 362));
        }

        var rungs = (int)(top / 0.25f);
        for (var rung = 1; rung < rungs; rung++)
        {
            var at = Vector3.Lerp(foot, head, rung / (float)rungs);
            frame.Add(timber(at - new Vector3(0.14f, 0f, 0f), at + new Vector3(0.14f, 0f, 0f), 0.015f, 370 + rung));
        }
    }

    /// <summary>Twine where the legs meet the girts and the platform, the joints a mouse would tie first.</summary>
    private static void AddLashings(MeshBuilder tower, float platform, int tiers)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var (sx, sz) = Signs(corner);
            var leg = Corner(platform, platform, sx, sz) - Corner(0f, platform, sx, sz);
            for (var level = 1; level <= tiers; level++)
            {
                tower.Add(Lashing.Around(Corner(Level(level, platform, tiers), platform, sx, sz), leg, LegRadius * 0.9f, 0.06f, turns: 2, sides: 5));
            }
        }
    }

    private static float Level(int index, float platform, int tiers) => float.Lerp(0.1f, platform - 0.03f, index / (float)tiers);

    private static (float X, float Z) Signs(int corner) => corner switch
    {
        0 => (1f, 1f),
        1 => (1f, -1f),
        2 => (-1f, -1f),
        _ => (-1f, 1f),
    };

    /// <summary>Where a leg's middle is at height <paramref name="y"/>: the legs lean in from the broad foot to the platform.</summary>
    private static Vector3 Corner(float y, float platform, float sx, float sz)
    {
        var half = float.Lerp(FootHalf, TopHalf, y / platform);
        return new Vector3(sx * half, y, sz * half);
    }

    /// <summary>Braces lie a little outside the legs, on the face, as they are tied on.</summary>
    private static Vector3 Inset(float sx, float sz) => new Vector3(sx, 0f, sz) * 0.02f;

    private static Vector3 MastFoot(float platform) => new(-TopHalf * 0.8f, platform + 0.04f, -TopHalf * 0.8f);

    /// <summary>Turns a pennant made flying along +X to fly out behind the tower, away from the front.</summary>
    private static Matrix4x4 FlyingBack(Vector3 mast) =>
        Matrix4x4.CreateTranslation(-mast) * Matrix4x4.CreateRotationY(MathF.PI * 0.75f) * Matrix4x4.CreateTranslation(mast);

    /// <summary>An acorn cup hung mouth down with a pebble for a clapper: the lookout's bell.</summary>
    private static MeshBuilder Bell(Vector3 hook)
    {
        var bell = AcornCup.Make(0.07f, 0.08f, 431, segments: 8)
            .Transform(Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(hook - new Vector3(0f, 0.06f, 0f)));
        bell.Add(Twine.Span(hook, hook - new Vector3(0f, 0.06f, 0f), 0f, 0.005f, steps: 1, sides: 3));
        bell.Add(Cobble.Make(new Vector3(0.018f), 432, rings: 3, segments: 5), Matrix4x4.CreateTranslation(hook - new Vector3(0f, 0.16f, 0f)));
        return bell;
    }
}
