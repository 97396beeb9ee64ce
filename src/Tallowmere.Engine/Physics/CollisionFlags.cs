namespace Tallowmere.Engine.Physics;

/// <summary>Which sides of the character a move was stopped on.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
