namespace Tallowmere.Engine.Routines;

/// <summary>Resumes a routine in the first frame in which the predicate holds.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IRoutineCondition
{
    public bool IsSatisfied => predicate();
}
