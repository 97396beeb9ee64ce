namespace Tallowmere.Engine.Routines;

/// <summary>Suspends a routine for a number of seconds of scaled game time. Holds no state, so one serves many routines.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
