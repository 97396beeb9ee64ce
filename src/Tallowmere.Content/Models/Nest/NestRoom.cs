using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// The nest, a round room under the ground, modelled to be seen from inside: every face looks into the
/// room. A floor of packed earth with a coiled straw mat, a wall of barrel staves bound with withy hoops
/// that curve in at the top to a ring beam, and a low dome of earth laced with roots, some hanging free.
/// The lamps' light is painted in. The constants say where the furniture goes: the exit door on the wall
/// at -Z, facing +Z into the room; the bed opposite it at +Z; four storage baskets along each side wall; and
/// four lamps, one in each side wall's row of baskets, one beside the bed and one beside the exit.
/// </summary>
internal static class NestRoom
{
    /// <summary>The inner radius of the wall at the floor.</summary>
    public const float Radius = 2.75f;

    /// <summary>The height of the dome's crown above the floor.</summary>
    public const float Height = 2.4f;

    /// <summary>How high above a lamp's foot its light comes from: the belly of the jar.</summary>
    public const float LampGlowHeight = 0.15f;

    /// <summary>Where the back of the exit door stands against the wall; the door faces +Z, so it needs no turn.</summary>
    public static readonly Vector3 ExitDoorPosition = new(0f, 0f, -Radius);

    /// <summary>Where the bed stands, across the room from the exit, its pillow end towards the wall (+Z in the bed's own space).</summary>
    public static readonly Vector3 BedPosition = new(0f, 0f, Radius - 0.55f);

    /// <summary>The eight storage baskets, four in an arc along each side wall, clear of the bed and the door.</summary>
    public static readonly IReadOnlyList<Vector3> BasketPositions = [.. new[] { 50f, 70f, 110f, 130f, -50f, -70f, -110f, -130f }.Select(degrees => AlongWall(degrees, BasketsFromWall))];

    /// <summary>How far in from the wall each basket's middle stands.</summary>
    public const float BasketsFromWall = 0.5f;

    /// <summary>The height of the lower withy band round the staves, which a pile's tag is tucked into.</summary>
    public const float LowHoopHeight = 0.3f;

    /// <summary>How far the withy bands stand proud of the staves.</summary>
    public const float HoopDepth = 0.03f;

    /// <summary>
    /// The lamps' feet: one in the gap of each row of baskets, one beside the bed, and one beside the way out, whose glow
    /// marks the door from across the room: with none there, strangers turned round the room for a minute to find it.
    /// They stand well out from the wall, so that a mouse feeling its way round by the wall passes behind them: against
    /// the wall, each lamp stopped it, and one beside the door kept it from the door.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> LampPositions = [AlongWall(90f, LampsFromWall), AlongWall(-90f, LampsFromWall), AlongWall(-30f, LampsFromWall), AlongWall(160f, LampsFromWall)];

    private const float LampsFromWall = 0.7f;

    /// <summary>How far in from the staves the wall stops the mouse: its nose's reach past its collider.</summary>
    private const float NoseRoom = 0.145f;

    /// <summary>The radius at which the wall stops what walks or films in the room, a little inside the staves.</summary>
    public const float WallReach = Radius - NoseRoom;

    private const float BeamHeight = 1.6f;
    private const float BeamInset = 0.3f;
    private const int Staves = 30;
    private const int RootCount = 10;

    /// <summary>How much of each stave's width is left open as the seam beside it.</summary>
    private const float StaveSeam = 0.04f;

    /// <summary>The wall from the ring beam down to the floor, (radius, height) as a lathe takes it: listed top down, so it faces into the room.</summary>
    private static readonly Vector2[] WallProfile =
    [
        new(Radius - BeamInset, BeamHeight - 0.02f), new(Radius - 0.19f, 1.46f), new(Radius - 0.09f, 1.3f), new(Radius - 0.025f, 1.16f),
        new(Radius, 1.0f), new(Radius, 0.78f), new(Radius, 0.56f), new(Radius, 0.34f), new(Radius, 0.14f), new(Radius, 0f),
    ];

    private static readonly float[] HoopHeights = [LowHoopHeight, 1.02f];

    public static Mesh Build()
    {
        var room = Floor();
        room.Add(StrawMat.Make());
        room.Add(Wall());
        room.Add(RingBeam());
        room.Add(Dome());
        room.Add(Roots());
        room.Add(Strewn());
        room.Add(Herbs());
        return room.ToMesh(nameof(NestRoom));
    }

    /// <summary>
    /// What the mouse and the cameras meet in the room: its floor and mat, and its wall and dome, the wall standing in
    /// from the staves by <see cref="NoseRoom"/>. The mouse's body reaches further than its round collider, its nose the
    /// furthest, so that against the staves themselves a mouse that walked or backed into the wall showed half its head
    /// or its rump through the boards.
    /// </summary>
    public static Mesh BuildCollider()
    {
        var room = Floor();
        room.Add(StrawMat.Make());
        room.Add(Lathe.Turn([.. WallProfile.Select(p => p - new Vector2(NoseRoom, 0f))], Staves));
        room.Add(Dome());
        return room.ToMesh("NestRoomCollider");
    }

    /// <summary>
    /// The toadstools at the wall's foot, drawn apart from the room so that nothing collides with them: in the room's own
    /// mesh a mouse following the wall walked up onto their caps and stood tilted against the wall, a quarter metre off
    /// the floor, and strangers took minutes to get it down. They grow by the bed, not the door.
    /// </summary>
    public static Mesh BuildToadstools()
    {
        var toadstools = Toadstools(36f, 701);
        toadstools.Add(Toadstools(-40f, 702));
        return toadstools.ToMesh("NestToadstools");
    }

    /// <summary>A point by the wall, <paramref name="degrees"/> round from +Z towards +X, <paramref name="fromWall"/> metres in from it.</summary>
    private static Vector3 AlongWall(float degrees, float fromWall)
    {
        var angle = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (Radius - fromWall);
    }

    /// <summary>The dome's height at a distance from the middle: a shallow bowl from the crown down to the ring beam.</summary>
    private static float DomeY(float radius)
    {
        var t = radius / (Radius - BeamInset);
        return Height - ((Height - BeamHeight) * t * t);
    }

    /// <summary>Packed earth from beyond the foot of the wall in to the middle, which a lathe listed outside in turns to face up.</summary>
    private static MeshBuilder Floor()
    {
        var noise = new Noise(601);
        var profile = Lathe.Profile(13, t => new Vector2((Radius + 0.08f) * (1f - t), 0f));
        return Lathe.Turn(profile, 56).Paint((p, n) =>
        {
            var packed = Color.Lerp(CraftPalette.EarthDark, Color.Lerp(CraftPalette.Earth, ModelPalette.BarkLight, 0.3f), Tint.SmoothStep(0.6f + noise.Fractal(p * 0.9f, 3)));
            var earth = Tint.Mottle(packed, noise, p + new Vector3(3f), 0.25f, 0.2f);
            var strewn = Tint.Patch(earth, CraftPalette.StrawDark, noise, p + new Vector3(7f), 0.35f, 0.35f);

            // Trodden smooth and pale from the door to the mat and on to the bed.
            var trodden = Tint.Bell(p.X, 0.6f) * Tint.SmoothStep((MathF.Abs(p.Z) - 0.7f) / 0.4f);
            return NestLight.Lit(Color.Lerp(strewn, CraftPalette.SoilLight, 0.45f * trodden), p, n);
        });
    }

    /// <summary>
    /// Staves round the room, each a board of its own with a narrow dark seam between it and the next, upright
    /// to five times a mouse's height, then curving in to the ring beam; two withy hoops bind them.
    /// </summary>
    private static MeshBuilder Wall()
    {
        var noise = new Noise(602);
        var wall = new MeshBuilder();
        for (var stave = 0; stave < Staves; stave++)
        {
            wall.Add(Stave(stave, noise));
        }

        // The shadowed edges of the staves, seen in the seams between them.
        wall.Add(Lathe.Turn([.. WallProfile.Where(p => p.Y is 0f or >= 1f).Select(p => p + new Vector2(0.03f, 0f))], Staves).Paint((p, n) => NestLight.Lit(CraftPalette.PlankDark.Shade(0.45f), p, n)));
        foreach (var height in HoopHeights)
        {
            wall.Add(Hoop(height, noise));
        }

        return wall;
    }

    /// <summary>One stave: a grid across its width and down the wall's profile, rounded a little so its edges catch less light than its face.</summary>
    private static MeshBuilder Stave(int index, Noise noise)
    {
        const int Columns = 4;
        var (from, to) = ((index + (StaveSeam / 2f)) * MathF.Tau / Staves, (index + 1 - (StaveSeam / 2f)) * MathF.Tau / Staves);
        var tone = 0.68f + (0.45f * new Noise(index + 640).Scatter(0));
        var stave = new MeshBuilder();
        foreach (var point in WallProfile)
        {
            for (var column = 0; column <= Columns; column++)
            {
                var across = column / (float)Columns;
                var angle = float.Lerp(from, to, across);
                var radius = point.X - (0.012f * MathF.Sin(MathF.PI * across));
                stave.AddVertex(new Vector3(MathF.Sin(angle) * radius, point.Y, MathF.Cos(angle) * radius), Vector3.UnitY);
            }
        }

        for (var row = 0; row < WallProfile.Length - 1; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var corner = (row * (Columns + 1)) + column;
                stave.AddQuad(corner, corner + 1, corner + Columns + 2, corner + Columns + 1);
            }
        }

        var weathered = new Noise(index + 640).Scatter(1) * 0.5f;
        return stave.RecomputeNormals().Paint((p, n) => NestLight.Lit(StaveColour(p, tone, weathered, noise), p, n));
    }

    /// <summary>Each stave its own shade and some greyed with age; streaks of grain, a knot here and there, and damp darkening the foot.</summary>
    private static Color StaveColour(Vector3 p, float tone, float weathered, Noise noise)
    {
        var grain = noise.Fractal(new Vector3(p.X * 3f, p.Y * 0.6f, p.Z * 3f), 3);
        var knots = Tint.Bell(noise.At(p * 2.3f) - 0.55f, 0.08f);
        var wood = Color.Lerp(CraftPalette.PlankDark, CraftPalette.PlankLight, Tint.SmoothStep(0.5f + (0.9f * grain)));
        var aged = Color.Lerp(wood, ModelPalette.StoneLight.Shade(0.75f), weathered);
        var knotted = Color.Lerp(aged, CraftPalette.PlankDark.Shade(0.7f), knots * 0.6f).Shade(tone);
        return Tint.GroundShade(knotted, p.Y, 0.35f, 0.3f);
    }

    /// <summary>A withy band round the inside of the staves, twisted, so light and dark run along it aslant.</summary>
    private static MeshBuilder Hoop(float height, Noise noise)
    {
        var r = Radius - 0.012f;
        var face = Radius - HoopDepth;
        Vector2[] profile = [new(r, height + 0.05f), new(face, height + 0.035f), new(face, height - 0.035f), new(r, height - 0.05f)];
        return Lathe.Turn(profile, 48).Paint((p, n) =>
        {
            var twist = 0.5f + (0.5f * MathF.Sin((MathF.Atan2(p.X, p.Z) * 90f) + (p.Y * 60f)));
            var withy = Color.Lerp(ModelPalette.BarkDark, ModelPalette.Bark, 0.3f + (0.5f * twist));
            return NestLight.Lit(Tint.Mottle(withy, noise, p, 0.1f, 0.15f), p, n);
        });
    }

    /// <summary>A round log where the staves end and the earth begins, seen from below and from inside.</summary>
    private static MeshBuilder RingBeam()
    {
        var noise = new Noise(603);
        var centre = new Vector2(Radius - BeamInset + 0.02f, BeamHeight);
        var profile = Lathe.Profile(6, t => centre + (new Vector2(MathF.Sin(MathF.Tau * t), -MathF.Cos(MathF.Tau * t)) * 0.075f));
        return Lathe.Turn(profile, 40).Paint((p, n) => NestLight.Lit(Stick.Bark(p, n, 0.9f, noise), p, n));
    }

    /// <summary>Earth overhead, listed from the crown outwards so the lathe faces it down into the room, reaching in under the ring beam.</summary>
    private static MeshBuilder Dome()
    {
        var noise = new Noise(604);
        var reach = Radius - BeamInset + 0.06f;
        var profile = Lathe.Profile(7, t => new Vector2(reach * t, DomeY(reach * t)));
        return Lathe.Turn(profile, 40).Paint((p, n) =>
        {
            var earth = Tint.Mottle(Color.Lerp(CraftPalette.EarthDark, CraftPalette.Earth, 0.5f + (0.5f * noise.Fractal(p * 1.5f, 3))), noise, p, 0.3f, 0.2f);
            var rootlets = Tint.Patch(earth, ModelPalette.BarkLight, noise, new Vector3(p.X * 3f, p.Y, p.Z * 3f), 0.5f, 0.45f);
            return NestLight.Lit(rootlets, p, n);
        });
    }

    /// <summary>Roots that come in under the ring beam and wind over the dome towards the crown, a rootlet off each, their ends hanging free.</summary>
    private static MeshBuilder Roots()
    {
        var roots = new MeshBuilder();
        for (var i = 0; i < RootCount; i++)
        {
            var noise = new Noise(610 + i);
            var path = RootPath(noise, i);
            var thickness = 0.03f + (0.03f * noise.Scatter(4));
            roots.Add(Sweep.Tube(path, t => thickness * (1f - (0.85f * t)), 5).Paint((p, n) => RootColour(p, n, noise)));
            var fork = path[2 + (int)(noise.Scatter(5) * 3f)];
            var away = Vector3.Normalize(new Vector3(fork.Z, 0f, -fork.X)) * (noise.Scatter(6) > 0.5f ? 1f : -1f);
            var rootlet = Curve.Bezier(fork, fork + (away * 0.2f), fork + (away * 0.35f) - new Vector3(0f, 0.05f, 0f), fork + (away * 0.4f) - new Vector3(0f, 0.12f + (0.1f * noise.Scatter(7)), 0f), 4);
            roots.Add(Sweep.Tube(rootlet, t => thickness * 0.45f * (1f - (0.9f * t)), 4).Paint((p, n) => RootColour(p, n, noise)));
        }

        return roots;
    }

    /// <summary>From under the ring beam over the dome, wandering from side to side, then curling down off it.</summary>
    private static List<Vector3> RootPath(Noise noise, int index)
    {
        var start = (index + (0.5f * noise.Scatter(0))) * MathF.Tau / RootCount;
        var turn = (noise.Scatter(1) - 0.5f) * 0.8f;
        var reach = (Radius - BeamInset) * (0.3f + (0.4f * noise.Scatter(2)));
        var path = new List<Vector3>();
        for (var step = 0; step <= 7; step++)
        {
            var t = step / 7f;
            var radius = float.Lerp(Radius - BeamInset + 0.05f, reach, t);
            var around = start + (turn * t) + (noise.At(new Vector3(t * 3f, index, 0.5f)) * 0.12f);
            path.Add(new Vector3(MathF.Sin(around) * radius, DomeY(radius) - 0.012f, MathF.Cos(around) * radius));
        }

        var drop = 0.1f + (0.25f * noise.Scatter(3));
        var onward = Vector3.Normalize(path[^1] - path[^2]) * 0.08f;
        path.Add(path[^1] + onward - new Vector3(0f, drop * 0.4f, 0f));
        path.Add(path[^1] + (onward * 0.3f) - new Vector3(0f, drop, 0f));
        return path;
    }

    private static Color RootColour(Vector3 p, Vector3 n, Noise noise) =>
        NestLight.Lit(Tint.Mottle(Color.Lerp(ModelPalette.BarkDark, ModelPalette.BarkLight, 0.35f + (0.25f * n.Y)), noise, p, 0.08f, 0.2f), p, n);

    /// <summary>Straws dropped about the floor, thickest near the wall and round the mat, where a mouse carries its bedding past.</summary>
    private static MeshBuilder Strewn()
    {
        var straws = new MeshBuilder();
        for (var i = 0; i < 110; i++)
        {
            var noise = new Noise(630 + i);
            var around = noise.Scatter(0) * MathF.Tau;
            var reach = float.Lerp(0.95f, Radius - 0.15f, MathF.Sqrt(noise.Scatter(1)));
            var centre = new Vector3(MathF.Sin(around) * reach, 0.004f, MathF.Cos(around) * reach);
            var lie = noise.Scatter(2) * MathF.Tau;
            var half = new Vector3(MathF.Sin(lie), 0f, MathF.Cos(lie)) * (0.07f + (0.08f * noise.Scatter(3)));
            var side = Vector3.Normalize(new Vector3(half.Z, 0f, -half.X)) * 0.005f;
            var colour = Color.Lerp(CraftPalette.StrawDark, CraftPalette.Straw, noise.Scatter(4)).Shade(0.8f);
            FlatFace.Add(straws, [centre - half - side, centre + half - side, centre + half + side, centre - half + side], Vector3.UnitY, p => NestLight.Lit(colour, p, Vector3.UnitY));
        }

        return straws;
    }

    /// <summary>Bunches of herbs hung from the ring beam to dry, sage, lavender and bay, above the baskets and the bed.</summary>
    private static MeshBuilder Herbs()
    {
        (Color Stalk, Color Tip)[] kinds =
        [
            (Color.Rgb(0x5E7444), Color.Rgb(0xA3B57C)),
            (Color.Rgb(0x6A6E48), Color.Rgb(0x9A7CC8)),
            (Color.Rgb(0x4C5E2E), ModelPalette.LeafSunlit),
        ];
        var herbs = new MeshBuilder();
        float[] places = [25f, 80f, 140f, -140f, -80f, -25f];
        for (var bunch = 0; bunch < places.Length; bunch++)
        {
            var noise = new Noise(650 + bunch);
            var angle = places[bunch] * MathF.PI / 180f;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var hook = (outward * (Radius - BeamInset + 0.02f)) + new Vector3(0f, BeamHeight - 0.07f, 0f);
            var knot = hook - new Vector3(0f, 0.1f + (0.06f * noise.Scatter(0)), 0f);
            var (stalk, tip) = kinds[bunch % kinds.Length];
            var bunchOf = new MeshBuilder();
            bunchOf.Add(Twine.Span(hook, knot, 0f, 0.005f, steps: 1, sides: 3));
            for (var sprig = 0; sprig < 6; sprig++)
            {
                var length = 0.22f + (0.12f * noise.Scatter(sprig, 1));
                var fan = ((sprig / 5f) - 0.5f) * 0.9f;
                var leaf = LeafBlade.Card(length, length * 0.35f, 0.3f, stalk, tip);
                bunchOf.Add(leaf, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationZ(fan) * Matrix4x4.CreateRotationY(angle + MathF.PI + ((noise.Scatter(sprig, 2) - 0.5f) * 0.6f)) * Matrix4x4.CreateTranslation(knot));
            }

            bunchOf.Add(Lashing.Around(knot - new Vector3(0f, 0.015f, 0f), Vector3.UnitY, 0.018f, 0.03f, turns: 2, sides: 5));
            herbs.Add(bunchOf.Paint((p, n, c) => NestLight.Lit(c, p, n)));
        }

        return herbs;
    }

    /// <summary>A few small pale-capped toadstools come up at the foot of the wall, <paramref name="degrees"/> round from +Z, where it is damp.</summary>
    private static MeshBuilder Toadstools(float degrees, int seed)
    {
        var noise = new Noise(seed);
        var toadstools = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            var angle = (degrees + ((i - 1) * 2.2f) + (noise.Scatter(i) * 1.5f)) * MathF.PI / 180f;
            var reach = Radius - 0.06f - (0.08f * noise.Scatter(i, 1));
            var height = 0.07f + (0.07f * noise.Scatter(i, 2));
            var cap = height * 0.55f;
            Vector2[] profile =
            [
                new(0f, 0f), new(cap * 0.3f, 0f), new(cap * 0.22f, height * 0.75f), new(cap, height * 0.78f),
                new(cap * 0.85f, height * 0.92f), new(cap * 0.4f, height), new(0f, height * 1.02f),
            ];
            var toadstool = Lathe.Turn(profile, 6).Paint((p, n) => p.Y < height * 0.77f || n.Y < -0.3f
                ? Color.Lerp(CraftPalette.Twine, ModelPalette.Cream, p.Y / height)
                : Color.Lerp(ModelPalette.CapBrown, ModelPalette.AcornShell, Tint.SmoothStep((p.Y - (height * 0.8f)) / (height * 0.2f))));
            toadstools.Add(toadstool, Matrix4x4.CreateTranslation(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * reach));
        }

        return toadstools.Paint((p, n, c) => NestLight.Lit(c, p, n));
    }
}
