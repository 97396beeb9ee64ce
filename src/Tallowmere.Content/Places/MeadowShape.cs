using System.Numerics;
using Tallowmere.Content.Models.Kit;

namespace Tallowmere.Content.Places;

/// <summary>
/// The lie of the land: gently rolling ground, flat by the stump, a lake hollow to the north-east,
/// worn paths out from the stump, and a rim at the edge whose last bank is too steep for the mouse to climb.
/// </summary>
internal static class MeadowShape
{
    public const float Radius = 80f;
    public const float WaterLevel = -0.35f;
    public const float RimStart = 66f;

    /// <summary>
    /// Where the rim's last bank rises, steeper all the way up than a mouse can stand on, and how high: inside the ring of
    /// trees and rock, so that the ring stands at its foot and the back woods on its top.
    /// </summary>
    public const float BankFoot = 74.5f;

    public const float BankTop = 78.5f;

    public const float BankHeight = 6f;

    public static readonly Vector2 Lake = new(34f, 30f);
    public const float LakeRadius = 13f;

    /// <summary>
    /// Out to this far from the lake's middle the ground does not roll, so that its shore is round: the water is drunk
    /// in a ring round the middle, and on a rolling shore that ring reached four metres up the nearest bank to take in
    /// the farthest.
    /// </summary>
    private const float ShoreCalm = LakeRadius + 1.5f;

    private static readonly Noise Rolls = new(101);
    private static readonly Noise Wander = new(202);

    /// <summary>Rain puddles in shallow dips: one in sight of the stump's door, the rest where the lake is far.</summary>
    public static readonly (Vector2 Centre, float Radius)[] Puddles =
    [
        (new Vector2(-5.5f, 9f), 2.2f),
        (new Vector2(19f, -13f), 2.6f),
        (new Vector2(-13f, -31f), 2.8f),
        (new Vector2(-19f, 5f), 2.3f),
        (new Vector2(6f, -38f), 2.6f),
        (new Vector2(-13f, 33f), 2.4f),
    ];

    /// <summary>
    /// How deep a puddle's dip is below the ground round it: a little more than the water stands in it, so that a mouse
    /// wades through a puddle on wet paws instead of walking along its bottom, and the water keeps inside its rim.
    /// </summary>
    private const float PuddleDip = 0.1f;

    /// <summary>How deep a puddle's water stands over the lowest ground in its dip: the lake's wading depth.</summary>
    private const float PuddleDepth = 0.07f;

    /// <summary>How far from the stump's middle its track runs, clear of the roots' tips, and how worn it is.</summary>
    private const float StumpTrackRadius = 2.6f;

    private const float StumpTrackWear = 0.7f;

    /// <summary>Directions of the worn paths out from the stump, in degrees from +Z.</summary>
    private static readonly float[] PathBearings = [0f, 50f, 140f, 235f, 300f];

    /// <summary>Each puddle's water level, worked out once from the ground of its dip.</summary>
    private static readonly Lazy<float[]> PuddleLevels = new(() => [.. Puddles.Select(puddle => LowestIn(puddle.Centre, puddle.Radius * 1.02f) + PuddleDepth)]);

    public static float HeightAt(float x, float z)
    {
        var distance = MathF.Sqrt((x * x) + (z * z));
        var rolling = 1.3f * Rolls.Fractal(new Vector3(x / 28f, 0f, z / 28f), 3);
        var nearStump = SmoothStep(6f, 14f, distance);
        var fromLake = Vector2.Distance(new Vector2(x, z), Lake);
        var height = rolling * nearStump * SmoothStep(ShoreCalm, ShoreCalm + 4f, fromLake);
        var lake = 1f - SmoothStep(LakeRadius * 0.55f, LakeRadius * 1.25f, fromLake);
        height = Lerp(height, -1.6f, lake);
        var rim = SmoothStep(RimStart, Radius, distance);
        var bank = SmoothStep(BankFoot, BankTop, distance) * BankHeight;
        return height + (rim * rim * 9f) + bank - PuddleDips(x, z);
    }

    /// <summary>
    /// The level of a puddle's water: as deep as a mouse wades above the lowest ground in its dip. The meadow rolls, so a
    /// level taken from the dip's middle stood deeper than that on the downhill side; from the lowest ground, the uphill
    /// side is dry and the water's edge follows the slope.
    /// </summary>
    public static float PuddleLevel(int puddle) => PuddleLevels.Value[puddle];

    private static float LowestIn(Vector2 centre, float radius)
    {
        var lowest = float.MaxValue;
        for (var ring = 0; ring <= 8; ring++)
        {
            for (var step = 0; step < 32; step++)
            {
                var angle = step * MathF.Tau / 32f;
                var at = centre + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (radius * ring / 8f));
                lowest = MathF.Min(lowest, HeightAt(at.X, at.Y));
            }
        }

        return lowest;
    }

    private static float PuddleDips(float x, float z)
    {
        var dip = 0f;
        foreach (var (centre, radius) in Puddles)
        {
            dip += PuddleDip * (1f - SmoothStep(radius * 0.45f, radius * 1.25f, Vector2.Distance(new Vector2(x, z), centre)));
        }

        return dip;
    }

    /// <summary>How much of a worn path lies at this place, 0 to 1.</summary>
    public static float PathAt(float x, float z)
    {
        var distance = MathF.Sqrt((x * x) + (z * z));
        if (distance > RimStart - 4f)
        {
            return 0f;
        }

        var bearing = MathF.Atan2(x, z) * 180f / MathF.PI;
        var strongest = 0f;
        foreach (var path in PathBearings)
        {
            var wobble = 9f * Wander.At(new Vector3(distance / 18f, path, 0f));
            var off = MathF.Abs(DeltaAngle(bearing, path + wobble)) * MathF.PI / 180f * distance;
            strongest = MathF.Max(strongest, 1f - SmoothStep(0.6f, 2.4f, off));
        }

        // The paths narrow as they come in, to meet the stump's track rather than open into a wide sandy clearing.
        var width = Lerp(0.7f, 1f, SmoothStep(3f, 9f, distance));
        return MathF.Max(strongest * width * SmoothStep(1.2f, 2.5f, distance), RoundTheStump(distance));
    }

    /// <summary>
    /// A track worn round the stump's foot just outside its roots, which every path joins: the door faces one way only,
    /// and strangers who came home along a path from behind found bark all round and circled in the grass, losing the
    /// stump; on the track the door comes into view within half a turn.
    /// </summary>
    private static float RoundTheStump(float distance) => StumpTrackWear * (1f - SmoothStep(0.3f, 0.75f, MathF.Abs(distance - StumpTrackRadius)));

    /// <summary>How near the rim of a puddle this place is: 1 on the water's edge, falling to 0 a little way out and in.</summary>
    public static float PuddleShore(float x, float z)
    {
        var shore = 0f;
        foreach (var (centre, radius) in Puddles)
        {
            var off = MathF.Abs(Vector2.Distance(new Vector2(x, z), centre) - (radius * 0.9f));
            shore = MathF.Max(shore, 1f - SmoothStep(0.05f * radius, 0.45f * radius, off));
        }

        return shore;
    }

    /// <summary>Whether the lake or a puddle covers this place.</summary>
    public static bool IsUnderWater(float x, float z)
    {
        var height = HeightAt(x, z);
        if (height < WaterLevel && Vector2.Distance(new Vector2(x, z), Lake) < LakeRadius * 1.5f)
        {
            return true;
        }

        for (var i = 0; i < Puddles.Length; i++)
        {
            if (Vector2.Distance(new Vector2(x, z), Puddles[i].Centre) < Puddles[i].Radius * 1.3f && height < PuddleLevel(i))
            {
                return true;
            }
        }

        return false;
    }

    private static float DeltaAngle(float a, float b)
    {
        var delta = (a - b) % 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }

    public static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
