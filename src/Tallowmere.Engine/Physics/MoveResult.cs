using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>Where one attempt at a character's move ended and what it met, before the character takes it.</summary>
internal struct MoveResult(Vector3 start)
{
    private Collider? touched0;
    private Collider? touched1;
    private Collider? touched2;
    private Collider? touched3;

    public Vector3 Place { get; set; } = start;

    public CollisionFlags Flags { get; set; }

    public bool Grounded { get; set; }

    public bool LandedOnSteep { get; set; }

    public Collider? Ground { get; set; }

    public Vector3 GroundNormal { get; set; }

    public int TouchedCount { get; private set; }

    /// <summary>Keeps the first few colliders met, without a list, so that a move allocates nothing.</summary>
    public void Touch(Collider collider)
    {
        if (collider == touched0 || collider == touched1 || collider == touched2 || collider == touched3)
        {
            return;
        }

        switch (TouchedCount)
        {
            case 0:
                touched0 = collider;
                break;
            case 1:
                touched1 = collider;
                break;
            case 2:
                touched2 = collider;
                break;
            case 3:
                touched3 = collider;
                break;
            default:
                return;
        }

        TouchedCount++;
    }

    public readonly Collider? Touched(int index) => index switch
    {
        0 => touched0,
        1 => touched1,
        2 => touched2,
        _ => touched3,
    };
}
