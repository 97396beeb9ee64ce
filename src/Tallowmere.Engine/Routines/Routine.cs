using System.Collections;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Routines;

/// <summary>
/// A step-by-step procedure that resumes on later frames, owned by a component. The handle tells
/// whether it still runs and can stop it.
/// </summary>
public sealed class Routine
{
    private readonly RoutineScheduler scheduler;
    private readonly IEnumerator body;
    private bool isStepping;

    internal Routine(RoutineScheduler scheduler, Component owner, IEnumerator body)
    {
        this.scheduler = scheduler;
        Owner = owner;
        this.body = body;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal RoutineWait Wait { get; private set; }

    internal double WakeAt { get; private set; }

    internal IRoutineCondition? Condition { get; private set; }

    internal Routine? Awaited { get; set; }

    internal Routine? Waiter { get; set; }

    internal long LastStepFrame { get; private set; }

    /// <summary>Ends the routine, and any routine it is waiting for. A step in progress finishes first.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        var awaited = Awaited;
        Awaited = null;
        End();
        awaited?.Stop();
    }

    /// <summary>Runs the body up to its next wait; what it waits for decides when it runs again.</summary>
    internal void Step(long frame)
    {
        LastStepFrame = frame;
        while (IsRunning)
        {
            bool moved;
            object? yielded = null;
            isStepping = true;
            try
            {
                moved = body.MoveNext();
                if (moved)
                {
                    yielded = body.Current;
                }
            }
            catch (Exception exception)
            {
                Platform.Log.Exception(exception);
                moved = false;
            }
            finally
            {
                isStepping = false;
            }

            if (!IsRunning)
            {
                // Stopped from inside its own step: the step has finished, now let go of the body.
                DisposeBody();
                return;
            }

            if (!moved)
            {
                End();
                return;
            }

            if (!Suspend(yielded))
            {
                return;
            }
        }
    }

    /// <summary>Records what the body yielded; true when it should go on at once.</summary>
    private bool Suspend(object? yielded)
    {
        Condition = null;
        switch (yielded)
        {
            case null:
                Wait = RoutineWait.NextFrame;
                return false;
            case WaitForSeconds wait:
                Wait = RoutineWait.ScaledTime;
                WakeAt = scheduler.Time.Elapsed + wait.Seconds;
                return false;
            case WaitForRealSeconds wait:
                Wait = RoutineWait.RealTime;
                WakeAt = scheduler.Time.UnscaledElapsed + wait.Seconds;
                return false;
            case WaitForEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                return false;
            case IRoutineCondition condition:
                Wait = RoutineWait.Condition;
                Condition = condition;
                return false;
            case IEnumerator nested:
                return AwaitRoutine(scheduler.Start(Owner, nested));
            case Routine other:
                return AwaitRoutine(other);
            default:
                Platform.Log.Error($"A routine of {Owner.GetType().Name} yielded {yielded.GetType().Name}, which is nothing a routine can wait for; it ends here.");
                End();
                return false;
        }
    }

    private bool AwaitRoutine(Routine other)
    {
        if (!other.IsRunning)
        {
            return true;
        }

        Wait = RoutineWait.Routine;
        Awaited = other;
        other.Waiter = this;
        return false;
    }

    /// <summary>
    /// Marks the routine ended and wakes the routine that waited for it, in this same frame. A waiter whose
    /// object has just been switched off or destroyed is not woken: it is being ended for good with it, and a
    /// step taken now would run the owner's code after its end.
    /// </summary>
    private void End()
    {
        IsRunning = false;
        scheduler.Forget(this);
        if (!isStepping)
        {
            DisposeBody();
        }

        var waiter = Waiter;
        Waiter = null;
        if (waiter is { IsRunning: true } && waiter.Awaited == this && waiter.Owner.SceneObject.IsLive)
        {
            waiter.Awaited = null;
            waiter.Step(scheduler.Time.FrameCount);
        }
    }

    private void DisposeBody() => (body as IDisposable)?.Dispose();
}
