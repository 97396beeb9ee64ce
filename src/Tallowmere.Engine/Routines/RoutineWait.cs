/*
 * Selects which scheduler test resumes a suspended routine.
 */
namespace Tallowmere.Engine.Routines;

internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Condition,
    /// <summary>
    /// Never falls due; the awaited routine's end steps it.
    /// </summary>
    Routine,
}
