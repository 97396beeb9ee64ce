/*
 * Holds the mouse's measurements and colours as one shared, read-only RodentShape, with no logic
 * of its own. Lengths are in metres, with y up from the ground and z towards the nose. MouseClips
 * reads it to fit the closed eyelids, and MouseCoats.Dress derives recoloured copies from whatever
 * shape it is given.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters;

/// <summary>The hero: a round, warm-brown field mouse, 0.45 m from nose to rump, with big ears and a long pink tail.</summary>
public static class MouseShape
{
    /// <summary>
    /// The nose tip at z 0.252 and the rump at -0.105 - 0.085 = -0.19 give the length of about
    /// 0.44. Ears, eyes and legs are given once, on the negative x side. The joints run forward in
    /// z from Hips to Head, and MouseCoats also uses Hips.Y and Neck.Z to bound its stripes. The
    /// tail's eight points must go on matching the seven TailBones of MouseClips.
    /// </summary>
    public static readonly RodentShape Shape = new()
    {
        Name = "Mouse",
        Body =
        [
            new Blob(new Vector3(0f, 0.088f, -0.03f), new Vector3(0.064f, 0.07f, 0.125f)),
            new Blob(new Vector3(0f, 0.084f, -0.105f), new Vector3(0.074f, 0.076f, 0.085f)),
            new Blob(new Vector3(0f, 0.078f, 0.06f), new Vector3(0.052f, 0.057f, 0.07f), 8f),
            new Blob(new Vector3(0f, 0.099f, 0.142f), new Vector3(0.05f, 0.053f, 0.058f)),
            new Blob(new Vector3(0f, 0.083f, 0.2f), new Vector3(0.023f, 0.025f, 0.052f), 12f),
        ],
        Melt = 0.035f,
        Hips = new Vector3(0f, 0.085f, -0.09f),
        Spine = new Vector3(0f, 0.09f, -0.01f),
        Chest = new Vector3(0f, 0.085f, 0.06f),
        Neck = new Vector3(0f, 0.09f, 0.105f),
        Head = new Vector3(0f, 0.097f, 0.14f),
        NoseTip = new Vector3(0f, 0.077f, 0.252f),
        EarBase = new Vector3(-0.026f, 0.13f, 0.128f),
        EarOffset = new Vector3(-0.014f, 0.026f, -0.004f),
        EarRadii = new Vector2(0.033f, 0.035f),
        Eye = new Vector3(-0.029f, 0.108f, 0.177f),
        EyeRadius = 0.0125f,
        NoseRadius = 0.0085f,
        WhiskerLength = 0.065f,
        FrontLeg = new LegShape(new Vector3(-0.03f, 0.055f, 0.075f), new Vector3(-0.033f, 0.03f, 0.082f), new Vector3(-0.033f, 0.012f, 0.09f), 0.012f, 0.0065f, new Vector3(0.011f, 0.0065f, 0.016f)),
        HindLeg = new LegShape(new Vector3(-0.045f, 0.06f, -0.1f), new Vector3(-0.05f, 0.03f, -0.085f), new Vector3(-0.05f, 0.012f, -0.112f), 0.016f, 0.007f, new Vector3(0.012f, 0.007f, 0.024f)),
        Tail =
        [
            new Vector3(0f, 0.06f, -0.18f),
            new Vector3(0f, 0.045f, -0.23f),
            new Vector3(0f, 0.034f, -0.28f),
            new Vector3(0f, 0.028f, -0.33f),
            new Vector3(0f, 0.027f, -0.38f),
            new Vector3(0f, 0.03f, -0.43f),
            new Vector3(0f, 0.037f, -0.48f),
            new Vector3(0f, 0.046f, -0.53f),
        ],
        TailRootRadius = 0.0085f,
        TailTipRadius = 0.0022f,
        Back = Color.Rgb(0xBF7F45),
        Belly = Color.Rgb(0xF4E6C8),
        Skin = Color.Rgb(0xF1A3A6),
        EarInside = Color.Rgb(0xEE9C9E),
        EyeColor = Color.Rgb(0x16100E),
        NoseColor = Color.Rgb(0xE9838F),
        Cell = 0.0135f,
    };
}
