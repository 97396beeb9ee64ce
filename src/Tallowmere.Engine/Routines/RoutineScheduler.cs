using System.Collections;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Routines;

/// <summary>Runs every routine of the host at its place in the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];
    private readonly Dictionary<Component, List<Routine>> byOwner = [];
    private bool hasEnded;

    internal RoutineScheduler(Time time) => Time = time;

    internal Time Time { get; }

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.SceneObject.IsLive)
        {
            throw new InvalidOperationException($"A routine cannot start on '{owner.SceneObject.Name}': the object is switched off or destroyed.");
        }

        var routine = new Routine(this, owner, body);
        running.Add(routine);
        if (!byOwner.TryGetValue(owner, out var owned))
        {
            owned = [];
            byOwner.Add(owner, owned);
        }

        owned.Add(routine);
        routine.Step(Time.FrameCount);
        return routine;
    }

    /// <summary>
    /// Ends every routine of the owner. None of them is woken by the end of another that it waited for:
    /// all are ending, and a woken one would go on with its sequence and start new routines.
    /// </summary>
    internal void StopAll(Component owner)
    {
        if (!byOwner.TryGetValue(owner, out var owned))
        {
            return;
        }

        var ending = owned.ToArray();
        foreach (var routine in ending)
        {
            if (routine.Waiter is { } waiter && waiter.Owner == owner)
            {
                routine.Waiter = null;
            }
        }

        for (var i = ending.Length - 1; i >= 0; i--)
        {
            ending[i].Stop();
        }
    }

    internal void Forget(Routine routine)
    {
        hasEnded = true;
        if (byOwner.TryGetValue(routine.Owner, out var owned))
        {
            owned.Remove(routine);
            if (owned.Count == 0)
            {
                byOwner.Remove(routine.Owner);
            }
        }
    }

    /// <summary>The routine stage of the frame: everything whose wait is over takes its next step.</summary>
    internal void RunFrameStage() => RunWhere(endOfFrame: false);

    /// <summary>After drawing: routines that waited for the end of the frame.</summary>
    internal void RunEndOfFrameStage() => RunWhere(endOfFrame: true);

    private void RunWhere(bool endOfFrame)
    {
        var frame = Time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var routine = running[i];
            var alreadyStepped = !endOfFrame && routine.LastStepFrame == frame;
            if (routine.IsRunning && !alreadyStepped && IsDue(routine, endOfFrame))
            {
                routine.Step(frame);
            }
        }

        Compact();
    }

    private bool IsDue(Routine routine, bool endOfFrame) => routine.Wait switch
    {
        RoutineWait.EndOfFrame => endOfFrame,
        _ when endOfFrame => false,
        RoutineWait.NextFrame => true,
        RoutineWait.ScaledTime => Time.Elapsed >= routine.WakeAt,
        RoutineWait.RealTime => Time.UnscaledElapsed >= routine.WakeAt,
        RoutineWait.Condition => routine.Condition!.IsSatisfied,
        _ => false,
    };

    private void Compact()
    {
        if (!hasEnded)
        {
            return;
        }

        hasEnded = false;
        running.RemoveAll(static routine => !routine.IsRunning);
    }
}
