using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// The way out of the nest: the round plank door set in a frame of bent wood, on a threshold log, facing
/// +Z, with the day outside bright between its planks. Its back is flat on z = 0, so it stands against the room's
/// wall, and its pivot is at the foot of that back. It is painted in the room's light, as the room is.
/// </summary>
internal static class NestExit
{
    private const float FrameRadius = 0.065f;
    private const float FrameDepth = 0.1f;
    private const float DoorBack = 0.02f;
    private const float DoorFront = 0.07f;

    public static Mesh Build()
    {
        var exit = PlankDoor.Leaf(DoorBack, DoorFront, 711);
        exit.Add(Frame());
        exit.Add(Stick.Between(new Vector3(-0.5f, 0.03f, FrameDepth * 0.6f), new Vector3(0.5f, 0.03f, FrameDepth * 0.6f), 0.045f, 712, sides: 7, crook: 0.01f));
        exit = exit
            .Warp(p => new Vector3(p.X, MathF.Max(p.Y, 0f), MathF.Max(p.Z, 0f)))
            .Paint((p, n, c) => NestLight.Lit(c, p + NestRoom.ExitDoorPosition, n));

        // The day shows through the seams between the planks, unshaded by the room's dusk.
        exit.Add(PlankDoor.Backing(DoorBack, DoorFront, CraftPalette.Daylight));
        return exit.ToMesh(nameof(NestExit));
    }

    /// <summary>A thick bent bough round the arch, standing proud of the door; its back half is pressed flat against the wall.</summary>
    private static MeshBuilder Frame()
    {
        var noise = new Noise(713);
        var outline = PlankDoor.Outline(FrameRadius * 0.7f, 14, FrameDepth * 0.45f);
        outline[0] = outline[0] with { Y = -0.02f };
        outline[^1] = outline[^1] with { Y = -0.02f };
        return Sweep.Tapered(outline, FrameRadius, FrameRadius, 8)
            .Displace((p, _) => noise.At(p * 9f) * 0.006f)
            .Paint((p, n) => Tint.Mottle(Color.Lerp(ModelPalette.BarkDark, ModelPalette.BarkLight, 0.35f + (0.35f * noise.Fractal(p * 14f, 2)) + (0.2f * n.Z)), noise, p, 0.06f, 0.12f));
    }
}
