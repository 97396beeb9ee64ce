using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Items;

/// <summary>
/// How a pile's item models fill its basket, in the order they are shown: round things heap up from the
/// middle of the floor outwards and then climb onto those below, twigs lie in crossed courses and leaves
/// settle one on another, so that a fuller pile is plainly a bigger one.
/// </summary>
public static class PileLayout
{
    /// <summary>How far from the basket's middle an item's middle may lie, inside its wall.</summary>
    private const float Reach = 0.25f;

    private const float GoldenTurn = 137.5f;

    /// <summary>How much narrower each course of a heap is than the one below, in items: a little steeper than a loose heap, so that a pile shows over its basket's rim.</summary>
    private const float CourseStep = 0.4f;

    /// <summary>Each round kind: the room one item takes, how much higher each course lies, and how it is turned before its own spin.</summary>
    private static readonly Dictionary<string, (float Spacing, float Course, Vector3 Tilt)> Heaps = new(StringComparer.Ordinal)
    {
        ["Seed"] = (0.09f, 0.025f, new Vector3(0f, 0f, 8f)),
        ["Berry"] = (0.085f, 0.05f, Vector3.Zero),
        ["Mushroom"] = (0.1f, 0.055f, new Vector3(-14f, 0f, 0f)),
        ["Nut"] = (0.08f, 0.06f, new Vector3(22f, 0f, 0f)),
        ["Apple"] = (0.16f, 0.115f, new Vector3(6f, 0f, 0f)),
        ["Toadstool"] = (0.1f, 0.055f, new Vector3(-14f, 0f, 0f)),
        ["Pebble"] = (0.065f, 0.03f, new Vector3(10f, 0f, 0f)),
    };

    public static IReadOnlyList<PileSlot> For(string id, int count) => id switch
    {
        "Twig" => Courses(count),
        "Leaf" => Stack(count),
        _ => Heap(count, Heaps[id], new Noise(id.Length * 97)),
    };

    /// <summary>
    /// A cone, the narrowest that holds them all: course after course, each of rings from the middle out, each
    /// course a little narrower than the one below and turned into its hollows, the bottom course first.
    /// </summary>
    private static List<PileSlot> Heap(int count, (float Spacing, float Course, Vector3 Tilt) heap, Noise noise)
    {
        var widest = Reach - (heap.Spacing * 0.5f);
        var spread = heap.Spacing * 0.5f;
        while (spread < widest && Capacity(spread, heap.Spacing) < count)
        {
            spread += 0.01f;
        }

        var slots = new List<PileSlot>(count);
        for (var course = 0; slots.Count < count; course++)
        {
            var height = PileBasket.FloorHeight + (course * heap.Course);
            foreach (var (radius, around) in Rings(MathF.Max(0f, MathF.Min(spread, widest) - (course * heap.Spacing * CourseStep)), heap.Spacing))
            {
                var offset = (course * 0.5f) + (radius * 3.7f);
                for (var i = 0; i < around && slots.Count < count; i++)
                {
                    var n = slots.Count;
                    var angle = ((i + offset) / around * MathF.Tau) + (0.2f * (noise.Scatter(n, 1) - 0.5f));
                    var wobble = radius > 0f ? heap.Spacing * 0.12f * (noise.Scatter(n, 2) - 0.5f) : 0f;
                    var place = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (radius + wobble);
                    var turn = Rotations.FromEuler(0f, noise.Scatter(n, 3) * 360f, 0f) * Rotations.FromEuler(heap.Tilt);
                    slots.Add(new PileSlot(place with { Y = height }, turn));
                }
            }
        }

        return slots;
    }

    /// <summary>How many a cone on a base of this spread holds.</summary>
    private static int Capacity(float spread, float spacing)
    {
        var total = 0;
        for (var course = 0; spread - (course * spacing * CourseStep) >= 0f; course++)
        {
            total += Rings(spread - (course * spacing * CourseStep), spacing).Sum(ring => ring.Around);
        }

        return total;
    }

    /// <summary>The rings of one course: one in the middle, or none when the first ring is too tight round it, then rings a spacing apart out to <paramref name="spread"/>.</summary>
    private static List<(float Radius, int Around)> Rings(float spread, float spacing)
    {
        var rings = new List<(float Radius, int Around)>();
        for (var ring = 1; (ring * spacing) <= spread + (spacing * 0.3f); ring++)
        {
            var radius = MathF.Min(ring * spacing, spread);
            rings.Add((radius, Math.Max(1, (int)MathF.Floor(MathF.Tau * radius / spacing))));
        }

        // A course narrower than one item round the middle is a few items round a gap, each in a hollow below.
        if (rings.Count == 0 && spread >= spacing * 0.35f)
        {
            rings.Add((spread, Math.Max(2, (int)MathF.Floor(MathF.Tau * spread / spacing))));
        }
        else
        {
            rings.Insert(0, (0f, 1));
        }

        return rings;
    }

    /// <summary>Twigs in courses of five, each course across the one below, like the walls of a log hut.</summary>
    private static List<PileSlot> Courses(int count)
    {
        const int PerCourse = 5;
        const float Apart = 0.06f;
        const float CourseHeight = 0.02f;
        var noise = new Noise(311);
        var slots = new List<PileSlot>(count);
        for (var n = 0; n < count; n++)
        {
            var course = n / PerCourse;
            var across = ((n % PerCourse) - ((PerCourse - 1) * 0.5f)) * Apart;
            var yaw = (course % 2 == 0 ? 0f : 90f) + (8f * (noise.Scatter(n, 1) - 0.5f));
            var turn = Rotations.FromEuler(0f, yaw, 0f);
            var place = Vector3.Transform(new Vector3(across, 0f, 0.01f * (noise.Scatter(n, 2) - 0.5f)), turn);
            slots.Add(new PileSlot(place with { Y = PileBasket.FloorHeight + (course * CourseHeight) }, turn));
        }

        return slots;
    }

    /// <summary>Leaves laid one on another, each turned on from the last, so that the stack grows into a rosette.</summary>
    private static List<PileSlot> Stack(int count)
    {
        const float LeafHeight = 0.005f;
        var noise = new Noise(313);
        var slots = new List<PileSlot>(count);
        for (var n = 0; n < count; n++)
        {
            var yaw = n * GoldenTurn;
            var turn = Rotations.FromEuler(3f * (noise.Scatter(n, 1) - 0.5f), yaw, 3f * (noise.Scatter(n, 2) - 0.5f));

            // A leaf's middle lies a little ahead of its pivot, so each is pushed back along itself to keep the rosette round.
            var place = Vector3.Transform(new Vector3(0f, 0f, -0.02f), turn);
            slots.Add(new PileSlot(place with { Y = PileBasket.FloorHeight + (n * LeafHeight) }, turn));
        }

        return slots;
    }
}
