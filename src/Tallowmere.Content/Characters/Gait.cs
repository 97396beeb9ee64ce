namespace Tallowmere.Content.Characters;

/// <summary>
/// How a rodent's legs, body and tail move through one stride: swing in degrees, lifts in metres,
/// and each leg's place in the cycle (front left, front right, hind left, hind right).
/// </summary>
internal sealed record Gait
{
    public float Stride { get; init; } = 22f;

    public float KneeLift { get; init; } = 40f;

    public float Bob { get; init; } = 0.004f;

    public float Crouch { get; init; }

    public float SpineSway { get; init; } = 4f;

    public float SpineFlex { get; init; }

    public float TailSway { get; init; } = 10f;

    public float TailRaise { get; init; }

    public float HeadPitch { get; init; }

    public float EarsBack { get; init; }

    /// <summary>Plays the stride backwards, for backing away.</summary>
    public bool Reverse { get; init; }

    public float FrontLeft { get; init; }

    public float FrontRight { get; init; } = 0.5f;

    public float HindLeft { get; init; } = 0.5f;

    public float HindRight { get; init; }
}
