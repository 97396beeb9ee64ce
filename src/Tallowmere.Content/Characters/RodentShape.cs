using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters;

/// <summary>
/// Proportions and colours of a small furry animal, in metres in its own space: facing +Z, the pivot on
/// the ground. Left-side parts are given; the right side mirrors them.
/// </summary>
public sealed record RodentShape
{
    public required string Name { get; init; }

    public required Blob[] Body { get; init; }

    /// <summary>How wide the rounded seams between the body's ellipsoids are.</summary>
    public float Melt { get; init; } = 0.03f;

    /// <summary>Joints of the spine from the hips forward, then the tip of the nose.</summary>
    public required Vector3 Hips { get; init; }

    public required Vector3 Spine { get; init; }

    public required Vector3 Chest { get; init; }

    public required Vector3 Neck { get; init; }

    public required Vector3 Head { get; init; }

    public required Vector3 NoseTip { get; init; }

    /// <summary>Where the left ear is joined to the head, and the ear's disc: its centre from there and its radii.</summary>
    public required Vector3 EarBase { get; init; }

    public required Vector3 EarOffset { get; init; }

    public required Vector2 EarRadii { get; init; }

    public required Vector3 Eye { get; init; }

    public required float EyeRadius { get; init; }

    public required float NoseRadius { get; init; }

    public float WhiskerLength { get; init; } = 0.06f;

    public required LegShape FrontLeg { get; init; }

    public required LegShape HindLeg { get; init; }

    /// <summary>The tail's joints from its root to its tip: one bone between each pair.</summary>
    public required Vector3[] Tail { get; init; }

    public required float TailRootRadius { get; init; }

    public required float TailTipRadius { get; init; }

    /// <summary>Teeth that show below the nose, for a mean face.</summary>
    public bool ShowsTeeth { get; init; }

    public required Color Back { get; init; }

    public required Color Belly { get; init; }

    /// <summary>A pattern over the body's fur: given a point of the bind pose and the plain fur there, the fur to paint.</summary>
    public Func<Vector3, Color, Color>? Markings { get; init; }

    public required Color Skin { get; init; }

    public required Color EarInside { get; init; }

    public required Color EyeColor { get; init; }

    public required Color NoseColor { get; init; }

    public Color WhiskerColor { get; init; } = new(0.95f, 0.93f, 0.88f);

    /// <summary>Grid step of the body's distance field: smaller is smoother and costs triangles.</summary>
    public float Cell { get; init; } = 0.01f;
}
