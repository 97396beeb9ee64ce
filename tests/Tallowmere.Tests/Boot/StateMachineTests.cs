/*
 * Tests GameStateMachine on its own, without a running game. Small private states write their
 * entries and exits to a shared Journal, and the order of its lines proves which state was left,
 * when, and how often. The machine is also handed to TourState, which reads CurrentState in the
 * middle of its own entry.
 */
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Boot;

public sealed class StateMachineTests
{
    [Fact]
    public void An_added_state_is_entered_with_its_argument_and_an_unknown_state_fails_after_the_current_one_has_left()
    {
        // The constructor needs these four states, but the bootstrap and menu states are never
        // entered here, so their null dependencies are not used.
        var machine = new GameStateMachine(new BootstrapState(null!, null!, null!, null!), new MainMenuState(null!, null!, null!), new GameplayState(), new EducationState());
        var journal = new Journal();
        var tour = new TourState(journal, machine);
        machine.AddState(tour);
        // This is a different instance of the same type, so states are told apart by type and a
        // second one is refused.
        Assert.Throws<ArgumentException>(() => machine.AddState(new TourState(journal, machine)));

        machine.EnterState<GameplayState>();
        machine.EnterState<TourState, string>("the lake");
        Assert.Same(tour, machine.CurrentState);
        // The state was never added. The lookup fails only after the current state has been left,
        // hence the "exit" in the journal, and CurrentState keeps naming the tour.
        Assert.Throws<KeyNotFoundException>(() => machine.EnterState<UnknownState>());

        // While a state is entered, the machine still names the one it left.
        Assert.Equal(["enter the lake after GameplayState", "exit"], journal);
        Assert.Same(tour, machine.CurrentState);
    }

    [Fact]
    public void A_state_whose_entry_throws_is_left_by_the_next_change_and_the_state_before_it_is_not_left_twice()
    {
        var machine = new GameStateMachine(new BootstrapState(null!, null!, null!, null!), new MainMenuState(null!, null!, null!), new GameplayState(), new EducationState());
        var journal = new Journal();
        machine.AddState(new TourState(journal, machine));
        machine.AddState(new BrokenState(journal));

        machine.EnterState<TourState, string>("the oak");
        Assert.Throws<InvalidOperationException>(() => machine.EnterState<BrokenState>());
        // The failing state is already current when its entry throws. The next change therefore
        // calls its Exit; if the tour were still current, the journal would show "exit" twice.
        Assert.IsType<BrokenState>(machine.CurrentState);
        machine.EnterState<GameplayState>();

        // Nothing was entered before the tour, so CurrentState was null and the first line ends
        // after "after ".
        Assert.Equal(["enter the oak after ", "exit", "broken enter", "broken exit"], journal);
    }

    private sealed class TourState(Journal journal, GameStateMachine machine) : IStateWithArgument<string>
    {
        public void Initialize(IGameStateMachineService gameStateMachineService)
        {
        }

        public void Enter(string args) => journal.Add($"enter {args} after {machine.CurrentState?.GetType().Name}");

        public void Exit() => journal.Add("exit");
    }

    private sealed class UnknownState : IStateNext
    {
        public void Initialize(IGameStateMachineService gameStateMachineService)
        {
        }

        public void Enter()
        {
        }

        public void Exit()
        {
        }
    }

    private sealed class BrokenState(Journal journal) : IStateNext
    {
        public void Initialize(IGameStateMachineService gameStateMachineService)
        {
        }

        public void Enter()
        {
            // Written before the throw, so the journal shows that the entry was reached.
            journal.Add("broken enter");
            throw new InvalidOperationException("A fault in the entry.");
        }

        public void Exit() => journal.Add("broken exit");
    }
}
