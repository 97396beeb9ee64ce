using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// The well: a ring of stacked river pebbles round dark water, two forked posts holding a windlass
/// wound with twine, a crank, and an acorn-cup bucket hanging over the water. The grand well is built
/// up from it: mossy capstones, taller posts under a leaf-thatched roof, a glow-worm lantern and a
/// red pennant. The ghost keeps the outline in a few hundred triangles.
/// </summary>
internal static class Well
{
    private const float RingRadius = 0.29f;
    private const float CourseHeight = 0.115f;
    private const int Courses = 3;
    private const int StonesPerCourse = 10;
    private const int StoneSegments = 6;
    private const float RimHeight = Courses * CourseHeight;
    private const float WaterLevel = 0.2f;
    private const float PostX = 0.4f;
    private const float AxleHeight = 0.8f;
    private const float AxleRadius = 0.022f;
    private const float SpoolRadius = 0.042f;
    private const float BucketFoot = 0.44f;
    private const float BucketRadius = 0.08f;
    private const float BucketDepth = 0.085f;
    private const float CrankX = 0.5f;

    private const float GrandRidge = 1.3f;
    private const float GrandEave = 1.05f;

    public static Mesh Build()
    {
        var well = Wall(mossiness: 0f);
        foreach (var x in new[] { -PostX, PostX })
        {
            well.Add(ForkedPost(x, RealTimber));
            well.Add(Lashing.Around(Crotch(x) - new Vector3(0f, 0.01f, 0f), Vector3.UnitY, 0.03f, 0.045f));
        }

        well.Add(Windlass(RealTimber));
        well.Add(Spool());
        well.Add(Bucket());
        return Footing.Finish(well, nameof(Well));
    }

    public static Mesh BuildGrand()
    {
        var well = Wall(mossiness: 0.8f);
        well.Add(Capstones());
        foreach (var x in new[] { -PostX, PostX })
        {
            well.Add(Stick.Between(new Vector3(x, -0.02f, 0f), new Vector3(x, GrandRidge, 0f), 0.03f, x > 0f ? 21 : 22, rings: 6));
            well.Add(Lashing.Around(new Vector3(x, AxleHeight, 0f), Vector3.UnitY, 0.03f, 0.05f));
        }

        well.Add(Windlass(RealTimber));
        well.Add(Spool());
        well.Add(Bucket());
        well.Add(LeafThatch.Gable(halfLength: 0.5f, halfWidth: 0.38f, GrandEave, GrandRidge, leafLength: 0.27f, seed: 23));
        well.Add(Stick.Between(new Vector3(-0.56f, GrandRidge + 0.01f, 0f), new Vector3(0.56f, GrandRidge + 0.01f, 0f), 0.025f, 24));
        well.Add(GlowJar.Hanging(new Vector3(0.44f, GrandEave - 0.01f, 0.33f), 0.2f, 61));
        well.Add(Stick.Between(new Vector3(0.52f, GrandRidge, 0f), new Vector3(0.54f, GrandRidge + 0.3f, 0f), 0.012f, 25, sides: 5));
        well.Add(Pennant.Cloth(new Vector3(0.54f, GrandRidge + 0.29f, 0f), length: 0.24f, height: 0.1f));
        return Footing.Finish(well, "WellGrand");
    }

    public static Mesh BuildGhost()
    {
        var outline = Lathe.Turn(GhostWallProfile(), 10);
        foreach (var x in new[] { -PostX, PostX })
        {
            outline.Add(ForkedPost(x, GhostTimber));
        }

        outline.Add(Windlass(GhostTimber));
        outline.Add(Stick.Straight(new Vector3(-0.09f, AxleHeight, 0f), new Vector3(0.09f, AxleHeight, 0f), SpoolRadius));
        outline.Add(Stick.Straight(new Vector3(0f, AxleHeight, 0f), BucketHandleTop, 0.006f, sides: 3));
        outline.Add(Lathe.Turn([new(0f, BucketFoot), new(BucketRadius * 0.8f, BucketFoot + 0.01f), new(BucketRadius, BucketFoot + (BucketDepth * 0.5f)), new(BucketRadius, BucketFoot + BucketDepth), new(0f, BucketFoot + BucketDepth)], 6));
        return Ghost.Finish(outline, "WellGhost", AxleHeight + 0.1f);
    }

    private static MeshBuilder RealTimber(Vector3 from, Vector3 to, float radius, int seed) =>
        Stick.Between(from, to, radius, seed, sides: radius >= 0.025f ? 6 : 5, crook: radius >= 0.02f ? 0.025f : 0.005f);

    private static MeshBuilder GhostTimber(Vector3 from, Vector3 to, float radius, int seed) =>
        Stick.Straight(from, to, radius, sides: radius >= 0.025f ? 4 : 3);

    /// <summary>
    /// The courses of pebbles round a core of packed earth, which fills the gaps and holds the water; the
    /// core stays below the top stones and behind the inner faces of all of them, so stone shows inside and out.
    /// </summary>
    private static MeshBuilder Wall(float mossiness)
    {
        var wall = Core();
        for (var course = 0; course < Courses; course++)
        {
            for (var i = 0; i < StonesPerCourse; i++)
            {
                var seed = 300 + (course * StonesPerCourse) + i;
                var jitter = new Noise(seed);
                // Every course sits half a stone round from the one below, as stones are laid.
                var around = (i + (0.5f * (course % 2)) + ((jitter.Scatter(5) - 0.5f) * 0.2f)) * MathF.Tau / StonesPerCourse;
                var size = 0.9f + (0.2f * jitter.Scatter(6));
                var radii = new Vector3(0.092f, 0.064f, 0.075f) * size;
                var centre = new Vector3(MathF.Sin(around) * RingRadius, (CourseHeight * (course + 0.5f)) + 0.005f, MathF.Cos(around) * RingRadius);
                var stone = Cobble.Make(radii, seed, mossiness * course / (Courses - 1f), segments: StoneSegments);
                wall.Add(stone, Matrix4x4.CreateRotationY(around + ((jitter.Scatter(7) - 0.5f) * 0.3f)) * Matrix4x4.CreateTranslation(centre));
            }
        }

        return wall;
    }

    private static MeshBuilder Core()
    {
        var noise = new Noise(31);
        Vector2[] profile =
        [
            new(RingRadius - 0.02f, 0f), new(RingRadius - 0.02f, RimHeight - 0.06f), new(RingRadius - 0.035f, RimHeight - 0.035f),
            new(RingRadius - 0.05f, RimHeight - 0.05f), new(RingRadius - 0.055f, WaterLevel + 0.06f), new(RingRadius - 0.06f, WaterLevel),
            new(0.12f, WaterLevel), new(0f, WaterLevel),
        ];
        return Lathe.Turn(profile, 16).Paint((p, n) => p.Y <= WaterLevel + 0.001f && n.Y > 0.9f ? WaterColour(p, noise) : EarthColour(p, noise));
    }

    private static Color EarthColour(Vector3 p, Noise noise) =>
        Tint.Mottle(Tint.AlongY(p, WaterLevel, RimHeight, CraftPalette.EarthDark, CraftPalette.Earth), noise, p, 0.05f, 0.2f);

    private static Color WaterColour(Vector3 p, Noise noise)
    {
        // Deep in the middle, the sky caught in a ring near the wall.
        var reach = new Vector2(p.X, p.Z).Length() / (RingRadius - 0.06f);
        var water = Color.Lerp(CraftPalette.WaterDeep, CraftPalette.Water, Tint.SmoothStep(reach));
        return Color.Lerp(water, CraftPalette.WaterGlint, 0.5f * Tint.Bell(reach - 0.75f, 0.2f) * (0.6f + (0.4f * noise.At(p * 20f))));
    }

    private static MeshBuilder Capstones()
    {
        var stones = new MeshBuilder();
        for (var i = 0; i < StonesPerCourse; i++)
        {
            var around = (i + 0.25f) * MathF.Tau / StonesPerCourse;
            var centre = new Vector3(MathF.Sin(around) * (RingRadius - 0.01f), RimHeight + 0.03f, MathF.Cos(around) * (RingRadius - 0.01f));
            var stone = Cobble.Make(new Vector3(0.1f, 0.038f, 0.085f), 340 + i, mossiness: 1f, segments: StoneSegments);
            stones.Add(stone, Matrix4x4.CreateRotationY(around) * Matrix4x4.CreateTranslation(centre));
        }

        return stones;
    }

    private static Vector3 Crotch(float x) => new(x, AxleHeight - 0.08f, 0f);

    /// <summary>A post that forks at the top to cradle the windlass.</summary>
    private static MeshBuilder ForkedPost(float x, Timber timber)
    {
        var seed = x > 0f ? 12 : 11;
        var post = timber(new Vector3(x, -0.02f, 0f), Crotch(x) + new Vector3(0f, 0.03f, 0f), 0.03f, seed);
        post.Add(timber(Crotch(x), new Vector3(x + 0.01f, AxleHeight + 0.1f, 0.065f), 0.02f, seed + 50));
        post.Add(timber(Crotch(x), new Vector3(x - 0.01f, AxleHeight + 0.09f, -0.06f), 0.019f, seed + 60));
        return post;
    }

    /// <summary>The axle across the well, with the crank on its +X end.</summary>
    private static MeshBuilder Windlass(Timber timber)
    {
        var armEnd = new Vector3(CrankX, AxleHeight - 0.03f, 0.13f);
        var windlass = timber(new Vector3(-PostX - 0.07f, AxleHeight, 0f), new Vector3(CrankX + 0.01f, AxleHeight, 0f), AxleRadius, 41);
        windlass.Add(timber(new Vector3(CrankX, AxleHeight, 0f), armEnd, 0.014f, 42));
        windlass.Add(timber(armEnd, armEnd + new Vector3(0.1f, 0f, 0f), 0.013f, 43));
        return windlass;
    }

    /// <summary>The twine wound on the axle, turn by turn, and the end of it let down to the bucket's handle.</summary>
    private static MeshBuilder Spool() =>
        Lashing.Around(new Vector3(0f, AxleHeight, 0f), Vector3.UnitX, AxleRadius, 0.18f, turns: 5, thickness: SpoolRadius - AxleRadius, sides: 7)
            .Add(Twine.Span(new Vector3(0.02f, AxleHeight - SpoolRadius, 0f), BucketHandleTop, 0f, 0.005f, steps: 1));

    private static Vector3 BucketHandleTop => new(0f, BucketFoot + BucketDepth + 0.055f, 0f);

    private static MeshBuilder Bucket()
    {
        var bucket = AcornCup.Make(BucketRadius, BucketDepth, 51, filled: 0.75f, segments: 10)
            .Transform(Matrix4x4.CreateTranslation(0f, BucketFoot, 0f));
        var rim = BucketFoot + BucketDepth;
        bucket.Add(Twine.Span(new Vector3(-BucketRadius * 0.95f, rim - 0.01f, 0f), new Vector3(BucketRadius * 0.95f, rim - 0.01f, 0f), -0.03f, 0.005f));
        return bucket;
    }

    /// <summary>The ring of stones as one lumpy wall, a bulge for each course, round the water.</summary>
    private static Vector2[] GhostWallProfile()
    {
        var outer = RingRadius + 0.085f;
        return
        [
            new(outer - 0.03f, 0f), new(outer, CourseHeight * 0.5f), new(outer - 0.035f, CourseHeight), new(outer, CourseHeight * 1.5f),
            new(outer - 0.035f, CourseHeight * 2f), new(outer, CourseHeight * 2.5f), new(RingRadius, RimHeight + 0.03f),
            new(RingRadius - 0.08f, RimHeight), new(RingRadius - 0.085f, WaterLevel), new(0f, WaterLevel),
        ];
    }
}
