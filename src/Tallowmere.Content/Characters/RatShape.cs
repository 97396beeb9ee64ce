/*
 * Holds the rat's measurements and colours as one shared, read-only RodentShape, in the same axes
 * and units as the mouse's. Rat.Build reads it to make the skeleton and two models, the far one
 * from a copy that differs only in its coarser Cell. Both models use the one skeleton, so a joint
 * moved here moves in both.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters;

/// <summary>
/// The rat: lean and dark, 0.7 m from nose to rump, a hunched back, a long snout with teeth, small
/// ears, red eyes and a thick naked tail. Its pivot is under its head, so a bite reaches from there.
/// </summary>
public static class RatShape
{
    /// <summary>
    /// The nose tip at z 0.212 and the rump at -0.36 - 0.13 = -0.49 give the length of 0.7. Most of
    /// the body lies behind the origin, so moving the shape along z changes how far a bite reaches:
    /// with the 0.12 lunge in RatClips the nose gets to about 0.33. The far model's Cell comes to
    /// 0.019 * 2.6, about 0.049. The tail's eight points bound the seven TailBones of RatClips, and
    /// their small x offsets give it a slight bend at rest.
    /// </summary>
    public static readonly RodentShape Shape = new()
    {
        Name = "Rat",
        Body =
        [
            new Blob(new Vector3(0f, 0.142f, -0.22f), new Vector3(0.078f, 0.082f, 0.22f), -4f),
            new Blob(new Vector3(0f, 0.142f, -0.36f), new Vector3(0.09f, 0.098f, 0.13f)),
            new Blob(new Vector3(0f, 0.122f, -0.05f), new Vector3(0.062f, 0.07f, 0.1f), 10f),
            new Blob(new Vector3(0f, 0.135f, 0.045f), new Vector3(0.05f, 0.05f, 0.075f), 6f),
            new Blob(new Vector3(0f, 0.113f, 0.13f), new Vector3(0.027f, 0.029f, 0.085f), 14f),
        ],
        Melt = 0.045f,
        Hips = new Vector3(0f, 0.14f, -0.35f),
        Spine = new Vector3(0f, 0.15f, -0.2f),
        Chest = new Vector3(0f, 0.13f, -0.07f),
        Neck = new Vector3(0f, 0.13f, -0.005f),
        Head = new Vector3(0f, 0.14f, 0.035f),
        NoseTip = new Vector3(0f, 0.1f, 0.212f),
        EarBase = new Vector3(-0.032f, 0.178f, 0.02f),
        EarOffset = new Vector3(-0.01f, 0.016f, -0.006f),
        EarRadii = new Vector2(0.023f, 0.025f),
        Eye = new Vector3(-0.032f, 0.148f, 0.088f),
        EyeRadius = 0.0105f,
        NoseRadius = 0.0095f,
        WhiskerLength = 0.09f,
        FrontLeg = new LegShape(new Vector3(-0.042f, 0.085f, -0.03f), new Vector3(-0.048f, 0.048f, -0.02f), new Vector3(-0.048f, 0.016f, -0.006f), 0.018f, 0.008f, new Vector3(0.014f, 0.008f, 0.022f)),
        HindLeg = new LegShape(new Vector3(-0.058f, 0.1f, -0.38f), new Vector3(-0.064f, 0.052f, -0.345f), new Vector3(-0.064f, 0.016f, -0.385f), 0.024f, 0.009f, new Vector3(0.015f, 0.008f, 0.034f)),
        Tail =
        [
            new Vector3(0f, 0.11f, -0.475f),
            new Vector3(0f, 0.085f, -0.55f),
            new Vector3(0.01f, 0.06f, -0.63f),
            new Vector3(0.025f, 0.042f, -0.71f),
            new Vector3(0.03f, 0.032f, -0.79f),
            new Vector3(0.025f, 0.028f, -0.87f),
            new Vector3(0.008f, 0.03f, -0.95f),
            new Vector3(-0.012f, 0.035f, -1.03f),
        ],
        TailRootRadius = 0.02f,
        TailTipRadius = 0.004f,
        ShowsTeeth = true,
        Back = Color.Rgb(0x4A3E37),
        Belly = Color.Rgb(0x8A7B6D),
        Skin = Color.Rgb(0xB48783),
        EarInside = Color.Rgb(0x9E706D),
        EyeColor = Color.Rgb(0xD42020),
        NoseColor = Color.Rgb(0x5C3B3B),
        WhiskerColor = Color.Rgb(0xC9C2B6),
        Cell = 0.019f,
    };
}
