/*
 * Checks every sound in the catalogue and the catalogue itself. One theory runs once per sound
 * name and measures loudness, edges or loop seam, channel count and length against limits that
 * depend on the kind of sound. The other tests check that a clip is made once even under parallel
 * requests, that names are unique, which sounds gameplay needs, and that all of them can be loaded
 * from a resource library.
 */
using Tallowmere.Content.Audio;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Tests.Content.Audio;

public sealed class SoundCatalogTests
{
    /// <summary>
    /// Upper limit for the peak, just under the full level of 1.
    /// </summary>
    private const float LoudestAllowed = 0.98f;
    /// <summary>
    /// The largest first or last sample a sound that does not loop may have; a bigger one would be
    /// a sudden step from or to silence.
    /// </summary>
    private const float EdgeSilence = 0.001f;

    /// <summary>
    /// Passes names rather than sounds, so a failure names its sound and the test looks it up
    /// again.
    /// </summary>
    public static TheoryData<string> Sounds => new(SoundCatalog.All.Select(sound => sound.Name));

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_heard_never_clips_and_has_clean_edges_or_a_clean_seam(string name)
    {
        var sound = SoundCatalog.Find(name)!;
        var clip = sound.Clip;

        Assert.Equal(name, clip.Name);
        Assert.InRange(ClipMeasure.Peak(clip), 0.2f, LoudestAllowed);
        // The peak check alone would pass a clip with one loud spike and nothing else; RMS looks
        // at the level over the whole clip.
        Assert.True(ClipMeasure.Rms(clip) > 0.01, $"{name} is almost silent: RMS {ClipMeasure.Rms(clip):F4}.");
        for (var channel = 0; channel < clip.Channels; channel++)
        {
            var samples = ClipMeasure.Channel(clip, channel);
            // A loop need not begin or end at zero; its last sample only has to lead smoothly into
            // its first. The seam may jump or bend at most 1.2 times as far as the largest change
            // near it.
            if (sound.Loops)
            {
                var (step, bend) = ClipMeasure.SeamExcess(samples);
                Assert.True(step <= 1.2 && bend <= 1.2, $"{name}, channel {channel}: the seam jumps {step:F2}x and bends {bend:F2}x as far as anything near it.");
            }
            else
            {
                Assert.True(Math.Abs(samples[0]) < EdgeSilence && Math.Abs(samples[^1]) < EdgeSilence, $"{name} starts at {samples[0]} and ends at {samples[^1]}.");
            }
        }

        // Gives the channel count and the allowed range of lengths for each kind. The last arm
        // takes whatever is neither effect nor ambience, which covers music.
        var (channels, shortest, longest) = sound.Kind switch
        {
            SoundKind.Effect => (1, 0.02f, 2.5f),
            SoundKind.Ambience => (2, 15f, 40f),
            _ => (2, 45f, 120f),
        };
        Assert.Equal(channels, clip.Channels);
        Assert.InRange(clip.Length, shortest, longest);
    }

    [Fact]
    public void A_sound_is_made_once_however_many_threads_ask_for_it_at_once()
    {
        var made = 0;
        var sound = new CatalogSound("Counted", SoundKind.Effect, () =>
        {
            // The increment is atomic because the factory would run on several threads at once if
            // the guarantee broke, and a lost count could hide that.
            Interlocked.Increment(ref made);
            return new AudioClip("Counted", 1, [0f, 0.5f, 0f]);
        });

        var clips = new AudioClip[32];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, clips.Length, i => clips[i] = sound.Clip);

        Assert.Equal(1, made);
        Assert.All(clips, clip => Assert.Same(clips[0], clip));
        Assert.Same(SoundCatalog.Find("Button")!.Clip, SoundCatalog.Button);
    }

    [Fact]
    public void The_catalogue_names_each_sound_once_and_the_meadow_needs_every_effect_and_loop_but_only_its_own_music()
    {
        Assert.Equal(SoundCatalog.All.Count, SoundCatalog.All.Select(sound => sound.Name).Distinct().Count());
        Assert.Equal(4, SoundCatalog.Footsteps.Count);
        // The order is compared too: gameplay lists the effects and loops as the catalogue does,
        // with MeadowMusic last.
        Assert.Equal(
            SoundCatalog.All.Where(sound => sound.Kind != SoundKind.Music).Select(sound => sound.Name).Append("MeadowMusic"),
            SoundCatalog.Gameplay.Select(sound => sound.Name));
        Assert.Equal(3, SoundCatalog.All.Count(sound => sound.Kind == SoundKind.Music));

        var library = SoundCatalog.RegisterIn(new ResourceLibrary());
        Assert.Same(SoundCatalog.Typing, library.Load<AudioClip>("Audio/Typing"));
        // Matching counts show that no sound was left out; the load above shows that a path is
        // Audio/ followed by the name.
        Assert.Equal(SoundCatalog.All.Count, library.Paths.Count(path => path.StartsWith("Audio/", StringComparison.Ordinal)));
    }
}
