using Tallowmere.Engine.Animation;
using static Tallowmere.Content.Characters.RatParameters;
using static Tallowmere.Engine.Animation.TransitionCondition;

namespace Tallowmere.Content.Characters;

/// <summary>
/// The rat's state machine: it idles, patrols while patrolling and runs while chasing; a bite and a hit
/// play once and return to the idle, whence the flags lead on; death comes by its trigger or its flag and
/// holds while the flag is up, so a dead rat stays down until it comes back and the flag drops.
/// </summary>
public static class RatController
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Bite = "Bite";
    public const string Hit = "Hit";
    public const string Death = "Death";

    public static AnimatorController Build(RatClips clips)
    {
        var controller = new AnimatorController("Rat")
        {
            Parameters =
            {
                AnimatorParameter.Bool(IsPatrol),
                AnimatorParameter.Bool(IsChasing),
                AnimatorParameter.Bool(IsDeath),
                AnimatorParameter.Trigger(Attack),
                AnimatorParameter.Trigger(TakeHit),
                AnimatorParameter.Trigger(TakeDeath),
            },
            States =
            {
                AnimatorState.Single(Idle, clips.Idle),
                AnimatorState.Single(Walk, clips.Walk),
                AnimatorState.Single(Run, clips.Run),
                AnimatorState.Single(Bite, clips.Bite),
                AnimatorState.Single(Hit, clips.Hit),
                AnimatorState.Single(Death, clips.Death),
            },
            Transitions =
            {
                AnimatorTransition.FromAny(Death, 0.1f, Triggered(TakeDeath)),
                AnimatorTransition.FromAny(Death, 0.1f, IsTrue(IsDeath)),
                AnimatorTransition.Between(Death, Idle, 0.1f, IsFalse(IsDeath)),
                new AnimatorTransition(Bite, Idle, 0.15f) { ExitTime = 0.95f },
                new AnimatorTransition(Hit, Idle, 0.15f) { ExitTime = 0.95f },
                AnimatorTransition.Between(Idle, Run, 0.15f, IsTrue(IsChasing)),
                AnimatorTransition.Between(Walk, Run, 0.15f, IsTrue(IsChasing)),
                AnimatorTransition.Between(Idle, Walk, 0.2f, IsTrue(IsPatrol)),
                AnimatorTransition.Between(Walk, Idle, 0.25f, IsFalse(IsPatrol)),
                AnimatorTransition.Between(Run, Walk, 0.2f, IsFalse(IsChasing), IsTrue(IsPatrol)),
                AnimatorTransition.Between(Run, Idle, 0.25f, IsFalse(IsChasing)),
            },
        };

        // From the living states only, so that a dead rat neither bites nor flinches.
        foreach (var alive in new[] { Idle, Walk, Run, Bite, Hit })
        {
            controller.Transitions.Add(AnimatorTransition.Between(alive, Hit, 0.05f, Triggered(TakeHit)));
            controller.Transitions.Add(AnimatorTransition.Between(alive, Bite, 0.08f, Triggered(Attack)));
        }

        return controller;
    }
}
