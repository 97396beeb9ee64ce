/*
 * Assembles the mouse's animator controller from the clips of MouseClips: first the parameters and
 * states, then the transitions, which AddTransitions appends to the controller's own list. States
 * and transitions refer to each other only by name, so both take their names from the constants
 * and from Bite. Locomotion is the hub: the looping actions, the jump, the bites and death all
 * return there, and the run is entered again from it. The game steers the result through the
 * parameters named in MouseParameters.
 */
using Tallowmere.Engine.Animation;
using static Tallowmere.Content.Characters.MouseParameters;
using static Tallowmere.Engine.Animation.TransitionCondition;

namespace Tallowmere.Content.Characters;

/// <summary>
/// The mouse's state machine. Speed blends idle, walk and run; the flags enter their loops from
/// moving about and leave them when cleared; a bite, chosen by the attack id, plays once and returns;
/// death wins over everything and ends when the flag is cleared.
/// </summary>
public static class MouseController
{
    public const string Locomotion = "Locomotion";
    public const string Run = "Run";
    public const string Backing = "Backing";
    public const string Jump = "Jump";
    public const string Eat = "Eat";
    public const string Drink = "Drink";
    public const string Sleep = "Sleep";
    public const string Death = "Death";

    /// <summary>
    /// Gives "Bite2" for 2. Build makes states for 1 to 3 only, so another id names a state that
    /// does not exist.
    /// </summary>
    public static string Bite(int id) => "Bite" + id;

    public static AnimatorController Build(MouseClips clips)
    {
        // AttackId starts at 1, so an attack triggered before any id is set plays the first bite.
        // The blend points rise from 0 through about 0.34 to 1; a push of 0.67 lies midway between
        // walk and run.
        var controller = new AnimatorController("Mouse")
        {
            Parameters =
            {
                AnimatorParameter.Float(WalkSpeed),
                AnimatorParameter.Bool(IsJump),
                AnimatorParameter.Bool(IsReversing),
                AnimatorParameter.Bool(IsRunning),
                AnimatorParameter.Bool(IsSleeping),
                AnimatorParameter.Bool(IsDeath),
                AnimatorParameter.Bool(IsEating),
                AnimatorParameter.Bool(IsDrinking),
                AnimatorParameter.Trigger(IsAttack1),
                AnimatorParameter.Integer(AttackId, 1),
            },
            States =
            {
                AnimatorState.Blended(Locomotion, WalkSpeed, new BlendPoint(0f, clips.Idle), new BlendPoint(WalkingSpeed, clips.Walk), new BlendPoint(RunningSpeed, clips.Run)),
                AnimatorState.Single(Run, clips.Run),
                AnimatorState.Single(Backing, clips.Backing),
                AnimatorState.Single(Jump, clips.Jump),
                AnimatorState.Single(Bite(1), clips.Bites[0]),
                AnimatorState.Single(Bite(2), clips.Bites[1]),
                AnimatorState.Single(Bite(3), clips.Bites[2]),
                AnimatorState.Single(Eat, clips.Eat),
                AnimatorState.Single(Drink, clips.Drink),
                AnimatorState.Single(Sleep, clips.Sleep),
                AnimatorState.Single(Death, clips.Death),
            },
            DefaultState = Locomotion,
        };
        AddTransitions(controller.Transitions);
        return controller;
    }

    private static void AddTransitions(List<AnimatorTransition> transitions)
    {
        transitions.Add(AnimatorTransition.FromAny(Death, 0.12f, IsTrue(IsDeath)));
        transitions.Add(AnimatorTransition.Between(Death, Locomotion, 0.3f, IsFalse(IsDeath)));
        // The three conditions split the integers with no gap or overlap, so one trigger matches
        // exactly one bite: 0 or -1 gives bite 1, and 7 gives bite 3.
        AddBite(transitions, 1, Less(AttackId, 2));
        AddBite(transitions, 2, EqualTo(AttackId, 2));
        AddBite(transitions, 3, Greater(AttackId, 2));

        // Locomotion and Run both need these entries, since either may be current when a flag
        // rises. The actions have no links among themselves, so going from eating to sleeping
        // passes through Locomotion.
        foreach (var moving in new[] { Locomotion, Run })
        {
            transitions.Add(AnimatorTransition.Between(moving, Jump, 0.08f, IsTrue(IsJump)));
            transitions.Add(AnimatorTransition.Between(moving, Sleep, 0.8f, IsTrue(IsSleeping)));
            transitions.Add(AnimatorTransition.Between(moving, Eat, 0.3f, IsTrue(IsEating)));
            transitions.Add(AnimatorTransition.Between(moving, Drink, 0.3f, IsTrue(IsDrinking)));
            transitions.Add(AnimatorTransition.Between(moving, Backing, 0.2f, IsTrue(IsReversing)));
        }

        // Conditions within one transition must all hold, so running needs both the flag and a
        // push above 0.1. Leaving needs only one of them to fail, hence two separate transitions
        // back.
        transitions.Add(AnimatorTransition.Between(Locomotion, Run, 0.15f, IsTrue(IsRunning), Greater(WalkSpeed, StandingSpeed)));
        transitions.Add(AnimatorTransition.Between(Run, Locomotion, 0.2f, IsFalse(IsRunning)));
        transitions.Add(AnimatorTransition.Between(Run, Locomotion, 0.2f, Less(WalkSpeed, StandingSpeed)));
        transitions.Add(AnimatorTransition.Between(Jump, Locomotion, 0.12f, IsFalse(IsJump)));
        transitions.Add(AnimatorTransition.Between(Backing, Locomotion, 0.2f, IsFalse(IsReversing)));
        transitions.Add(AnimatorTransition.Between(Eat, Locomotion, 0.3f, IsFalse(IsEating)));
        transitions.Add(AnimatorTransition.Between(Drink, Locomotion, 0.3f, IsFalse(IsDrinking)));
        transitions.Add(AnimatorTransition.Between(Sleep, Locomotion, 0.6f, IsFalse(IsSleeping)));
    }

    /// <summary>A bite from any state but death, restartable, that plays once and returns to moving about.</summary>
    private static void AddBite(List<AnimatorTransition> transitions, int id, TransitionCondition which)
    {
        // FromAny includes the Death state, so the IsDeath check is what keeps a dead mouse from
        // biting. CanTransitionToSelf lets a new trigger restart the same bite midway.
        transitions.Add(AnimatorTransition.FromAny(Bite(id), 0.06f, Triggered(IsAttack1), which, IsFalse(IsDeath)) with { CanTransitionToSelf = true });
        // Carries no condition: the bite leaves by itself at 95% of its clip, 0.57 s into the 0.6
        // s third bite, after its Bite event has fired.
        transitions.Add(new AnimatorTransition(Bite(id), Locomotion, 0.15f) { ExitTime = 0.95f });
    }
}
