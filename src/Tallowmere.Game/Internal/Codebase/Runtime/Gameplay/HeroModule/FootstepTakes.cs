using Tallowmere.Engine;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// The takes of one footstep, of which each step plays one at random, never the one before it, so that a run
/// patters instead of ticking like a clock.
/// </summary>
public sealed class FootstepTakes
{
    private int last = -1;

    /// <summary>The take for the next step among <paramref name="first"/> and <paramref name="others"/>; none when there is no take at all.</summary>
    public AudioClip? Next(AudioClip? first, IReadOnlyList<AudioClip> others, GameRandom random)
    {
        var count = (first is null ? 0 : 1) + others.Count;
        if (count == 0)
        {
            return null;
        }

        var pick = last < 0 ? random.Range(0, count) : random.Range(0, count - 1);
        if (last >= 0 && pick >= last)
        {
            pick = (pick + 1) % count;
        }

        last = pick;
        return first is null ? others[pick] : pick == 0 ? first : others[pick - 1];
    }
}
