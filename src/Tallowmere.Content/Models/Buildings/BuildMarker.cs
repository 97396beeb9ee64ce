using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>
/// The sign over a plot that something can be built there: a little mallet, its barrel head gilded so
/// that it catches the eye across the grass and bound with two dark bands, on a twig handle lashed with
/// twine, leaning as if about to strike.
/// Its pivot is at its middle, so that turning it in place spins it about itself.
/// </summary>
internal static class BuildMarker
{
    private const float HeadLength = 0.17f;
    private const float HeadRadius = 0.05f;
    private const float HandleLength = 0.24f;

    public static Mesh Build()
    {
        var mallet = Head();
        mallet.Add(Stick.Between(new Vector3(0f, -0.005f, 0f), new Vector3(0f, -HandleLength, 0f), 0.014f, 711, sides: 6, crook: 0.02f));
        mallet.Add(Lashing.Around(new Vector3(0f, -HandleLength + 0.05f, 0f), Vector3.UnitY, 0.014f, 0.05f, turns: 3, sides: 6));
        var lean = Matrix4x4.CreateRotationZ(0.45f) * Matrix4x4.CreateTranslation(0f, HandleLength * 0.45f, 0f);
        return mallet.Transform(lean).ToMesh(nameof(BuildMarker));
    }

    /// <summary>The barrel across the handle's top, along X, its faces rounded at the rim, with a band near each face.</summary>
    private static MeshBuilder Head()
    {
        var noise = new Noise(712);
        const float Half = HeadLength * 0.5f;
        Vector2[] profile =
        [
            new(0f, -Half), new(HeadRadius * 0.9f, -Half), new(HeadRadius * 0.97f, -Half * 0.85f), new(HeadRadius, -Half * 0.35f),
            new(HeadRadius, Half * 0.35f), new(HeadRadius * 0.97f, Half * 0.85f), new(HeadRadius * 0.9f, Half), new(0f, Half),
        ];
        return Lathe.Turn(profile, 14)
            .Paint((p, n) => Band(p.Y) ? Color.Lerp(CraftPalette.PlankDark, CraftPalette.Plank, 0.5f + (0.5f * n.Y)) : Tint.Mottle(Color.Lerp(CraftPalette.GlowRim, CraftPalette.GlowCore, 0.45f + (0.55f * n.Y)), noise, p, 0.04f, 0.1f))
            .Transform(Matrix4x4.CreateRotationZ(MathF.PI * 0.5f));
    }

    private static bool Band(float along) => MathF.Abs(MathF.Abs(along) - (HeadLength * 0.32f)) < 0.012f;
}
