/*
 * Checks the game's sound wiring in two ways. Two tests read the shipped scenes and templates as
 * they stand, matching sources to channel tags and catalogued clips to the components that hold
 * them. The third plays through education, menu and gameplay in one running game and turns the
 * channels down to see which sources follow. All of them gather faults as text and assert once at
 * the end, so one run reports everything found.
 */
using System.Collections;
using System.Reflection;
using Tallowmere.Content.Audio;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// Over every shipped scene and template: each sound source is on a volume channel that its scene's repository reaches,
/// and every sound the content makes is held by something that plays it.
/// </summary>
public sealed class AudioContentRules
{
    private const BindingFlags AllInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Every_sound_source_is_on_a_channel_and_every_scene_that_sounds_has_one_repository()
    {
        var faults = new List<string>();
        foreach (var tree in ShippedContent.Trees)
        {
            foreach (var item in tree.Objects)
            {
                faults.AddRange(ChannelFaults(tree, item));
            }

            var sounds = tree.Objects.Any(item => item.GetComponent<AudioSource>() is not null);
            var repositories = tree.Objects.Count(item => item.GetComponent<AudioSourceRepository>() is not null);
            // Templates are excused, as are scenes without a source. A scene that has one fails
            // with no repository and equally with two.
            if (tree.IsScene && sounds && repositories != 1)
            {
                faults.Add($"{tree} sounds but holds {repositories} sound repositories.");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_sounding_source_of_each_shipped_scene_is_reached_by_the_scene_repository()
    {
        using var game = TestGame.Start();
        // Cast to the concrete machine because the waits below read its current state.
        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        var scenes = game.Host.ProcessScope.Resolve<IGameStateMachineService>();
        var faults = new List<string>();
        // The three scenes must be visited in this order, each transition being asked for from the
        // scene before. Every wait is followed by a further stretch of running, so that the scene
        // is under way when its sources are looked at.
        game.RunUntil(() => machine.CurrentState is EducationState, 8f, "the education");
        game.Run(1f);
        faults.AddRange(Unreached(game, "Education"));
        scenes.AsyncTransitionInMainMenu();
        game.RunUntil(() => machine.CurrentState is MainMenuState, 8f, "the menu");
        game.Run(1f);
        faults.AddRange(Unreached(game, "MainMenu"));
        scenes.AsyncTransitionInGameplay(true);
        // Entering the state is not enough here: the wait also needs a hero to be found in the
        // scene.
        game.RunUntil(() => machine.CurrentState is GameplayState && game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "play");
        game.Run(1f);
        faults.AddRange(Unreached(game, "Gameplay"));

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_sound_the_content_makes_is_held_by_something_that_plays_it()
    {
        // Compares clips by identity, so a catalogued sound counts as held only if a component has
        // that very object, not another clip like it.
        var held = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
        foreach (var (_, _, component) in ShippedContent.Components)
        {
            held.UnionWith(ClipsHeldBy(component));
        }

        var unheld = SoundCatalog.All.Where(sound => !held.Contains(sound.Clip)).Select(sound => sound.Name).ToList();

        Assert.True(unheld.Count == 0, "Made and never played: " + string.Join(", ", unheld));
    }

    /// <summary>The live sources of the running scene that its repository does not turn down with both channels.</summary>
    private static IEnumerable<string> Unreached(TestGame game, string scene)
    {
        var repository = AudioSourceRepository.Instance;
        if (!repository.IsAlive())
        {
            return [$"{scene} runs without a sound repository."];
        }

        // With both channels at zero, any source still above zero is one the repository did not
        // reach.
        repository.SetVolume(AudioSourceType.SFX, 0f);
        repository.SetVolume(AudioSourceType.Background, 0f);
        // The list must be made here. Left lazy, the query would read the volumes after the
        // channels are back at 1 and report sources that had followed.
        var unreached = game.Host.FindObjectsOf<AudioSource>().Where(source => source.Volume > 0f).Select(source => $"{scene}: {source.SceneObject.Name} is not turned down with its channel.").ToList();
        // Both channels end at 1, whatever they stood at before.
        repository.SetVolume(AudioSourceType.SFX, 1f);
        repository.SetVolume(AudioSourceType.Background, 1f);
        return unreached;
    }

    private static IEnumerable<string> ChannelFaults(ShippedTree tree, SceneObject item)
    {
        var ids = item.Components.OfType<AudioSourceId>().ToList();
        foreach (var source in item.Components.OfType<AudioSource>())
        {
            // A tag that names no source stands for the one its object returns. With two sources
            // and a single unnamed tag, one source is on one channel and the other on none, which
            // is a fault.
            var channels = ids.Where(id => ReferenceEquals(id.AudioSource ?? item.GetComponent<AudioSource>(), source)).ToList();
            if (channels.Count != 1)
            {
                yield return $"{tree.PathOf(item)}: a sound source on {channels.Count} channels.";
            }
            else if (!Enum.IsDefined(channels[0].AudioSourceType))
            {
                // The number is printed because an undefined enum value has no name to show.
                yield return $"{tree.PathOf(item)}: a sound source on channel {(int)channels[0].AudioSourceType}, which no slider moves.";
            }
        }

        // Such a tag matches no source in the loop above, so it needs a search of its own to be
        // reported.
        foreach (var id in ids.Where(id => id.AudioSource is { } named && !item.Components.Contains(named)))
        {
            yield return $"{tree.PathOf(item)}: a channel tag that names another object's source, which it never finds when it starts.";
        }
    }

    /// <summary>The clips in a component's fields, alone or in a collection, and the clip a source plays itself.</summary>
    private static IEnumerable<AudioClip> ClipsHeldBy(Component component)
    {
        // The source's clip is read through its property, so finding it does not depend on how the
        // engine stores it. A clip met again among the fields does no harm, as the caller keeps a
        // set.
        if (component is AudioSource { Clip: { } own })
        {
            yield return own;
        }

        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            // Reflection leaves out private fields inherited from a base class, so each class is
            // asked for its own fields on the way up, stopping before Component.
            foreach (var field in type.GetFields(AllInstanceFields | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(component))
                {
                    case AudioClip clip:
                        yield return clip;
                        break;
                    // Collections are searched one level deep: a list of clips is found, but clips
                    // inside a list's elements are not. Strings are passed over because they too
                    // are enumerable, and a null field matches neither case.
                    case IEnumerable items and not string:
                        foreach (var clip in items.OfType<AudioClip>())
                        {
                            yield return clip;
                        }

                        break;
                }
            }
        }
    }
}
