namespace Tallowmere.Engine.Routines;

/// <summary>Something a routine can wait for; it is asked once each frame until it is satisfied.</summary>
public interface IRoutineCondition
{
    bool IsSatisfied { get; }
}
