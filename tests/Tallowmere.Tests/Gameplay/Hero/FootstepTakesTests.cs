/*
 * Draws 200 footsteps from one chooser with a seeded random, then checks that the clips heard are
 * exactly the clips offered and that no two neighbouring steps share one.
 */
using Tallowmere.Engine;
using Tallowmere.Engine.Audio;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Tests.Gameplay.Hero;

public sealed class FootstepTakesTests
{
    [Theory]
    [InlineData(true, 3)]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Every_take_is_stepped_on_and_none_twice_running(bool withFirst, int others)
    {
        var first = withFirst ? Take("First") : null;
        var rest = Enumerable.Range(0, others).Select(i => Take($"Other {i}")).ToArray();
        var takes = new FootstepTakes();
        var random = new GameRandom(5);

        var steps = Enumerable.Range(0, 200).Select(_ => takes.Next(first, rest, random)!).ToList();

        // OfType drops a missing first clip, so a null step would make the two sets differ.
        var all = rest.Prepend(first).OfType<AudioClip>().ToList();
        Assert.Equal(all.ToHashSet(), steps.ToHashSet());
        // A lone clip, as in the case (true, 0), has to repeat, so the check needs at least two.
        if (all.Count > 1)
        {
            Assert.DoesNotContain(steps.Zip(steps.Skip(1)), pair => ReferenceEquals(pair.First, pair.Second));
        }
    }

    [Fact]
    public void Without_any_take_a_step_is_silent() => Assert.Null(new FootstepTakes().Next(null, [], new GameRandom(1)));

    private static AudioClip Take(string name) => AudioClip.FromFunction(name, 0.05f, _ => 0f);
}
