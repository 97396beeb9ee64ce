using System.Collections;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Education;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// A sequence that waits on a routine of its own, or of a neighbour on the same object, ends for good with its
/// object: the end of what it waited for does not wake it to run on after its object has gone. The careless
/// player found this by quitting in the middle of a dialogue of the lessons.
/// </summary>
public sealed class RoutinesEndingWithTheirObjectTests
{
    public static TheoryData<string> Ends => ["switched off", "destroyed", "parent destroyed", "all its routines stopped"];

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_sequence_waiting_on_its_own_nested_routine_does_not_go_on_after_its_end(string end)
    {
        using var game = StartWithHosts(out var first, out _);
        var journal = new Journal();
        first.StartRoutine(Sequence(first, journal));
        game.RunFrames(1);

        switch (end)
        {
            case "switched off":
                first.SceneObject.SetActive(false);
                break;
            case "destroyed":
                first.SceneObject.Destroy();
                break;
            case "parent destroyed":
                first.SceneObject.Parent!.Destroy();
                break;
            default:
                first.StopAllRoutines();
                break;
        }

        game.RunFrames(5);
        Assert.Equal(["sequence started"], journal);
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Fact]
    public void A_sequence_waiting_on_a_neighbours_routine_ends_with_their_object()
    {
        using var game = StartWithHosts(out var first, out var second);
        var journal = new Journal();
        var awaited = first.StartRoutine(Forever());
        second.StartRoutine(WaitsFor(awaited, journal));
        game.RunFrames(1);

        first.SceneObject.Destroy();
        game.RunFrames(3);

        Assert.Empty(journal);
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Fact]
    public void Ending_the_game_in_the_middle_of_a_dialogue_logs_nothing_wrong()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        game.Run(2f);
        game.Click(game.Controller().SkipCinematicIntroButton!);
        game.RunUntil(() => game.Controller().DialogSystem!.IsActive, 10f, "a dialogue");
        game.Run(0.1f);
    }

    private static TestGame StartWithHosts(out Host first, out Host second)
    {
        var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Parent")
        {
            Children = { new SceneObject("Hosts") { Components = { new Host(), new Host() } } },
        })));
        var hosts = game.Host.FindObjectsOf<Host>();
        (first, second) = (hosts[0], hosts[1]);
        return game;
    }

    /// <summary>Two steps, each waiting on a nested routine of the same owner, like a dialogue typing line after line.</summary>
    private static IEnumerator Sequence(Component owner, Journal journal)
    {
        journal.Add("sequence started");
        yield return owner.StartRoutine(Forever());
        journal.Add("sequence went on");
        yield return owner.StartRoutine(Forever());
    }

    private static IEnumerator WaitsFor(Routine other, Journal journal)
    {
        yield return other;
        journal.Add("woken after its object ended");
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Host : Component
    {
    }
}
