/*
 * Checks how sources play over time: looping, overlapping, pitch, clocks and pausing. Most tests
 * render a known signal and compare it with one computed from the formula or from the clip's own
 * samples, shifted by LatencyFrames because the mixer delivers sound that much later. The rest
 * follow AudioSource.Time, which advances with rendered frames and not with game frames. Render
 * calls are therefore the clock here, and their sizes set the expected times.
 */
using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Audio;

public sealed class PlaybackTests
{
    private const int Latency = AudioMixer.LatencyFrames;

    [Theory]
    // At its own pitch the loop is out by no more than its 16-bit rounding, half of 1/32768.
    [InlineData(1.0f, 2e-5)]
    [InlineData(1.3f, 1e-4)]
    [InlineData(0.7f, 1e-4)]
    public void A_loop_rendered_across_its_end_matches_the_continuous_signal(float pitch, double tolerance)
    {
        // A cosine is at its peak where the clip wraps, so a wrong sample at the seam shows at full size.
        const double frequency = 1000;
        // A tenth of a second holds exactly 100 periods, so the wrapped clip equals an endless
        // cosine.
        var clip = AudioClip.FromFunction("Cosine", 0.1f, t => (float)(0.5 * Math.Cos(2 * Math.PI * frequency * t)));
        using var rig = AudioRig.Start();
        var source = rig.AddSource(clip);
        source.Loop = true;
        source.Pitch = pitch;
        source.Play();

        // Blocks of 733 frames do not divide the 4,800-frame clip, so loop ends fall inside blocks
        // at varying places. In 24,000 frames the clip is gone through 5 times at pitch 1 and 6.5
        // times at 1.3.
        var left = AudioRig.Left(rig.RenderInBlocks(5 * clip.FrameCount, 733));

        // Pitch multiplies the frequency: at 1.3 the output must follow a 1,300 Hz cosine.
        var worst = Enumerable.Range(Latency, left.Length - Latency)
            .Max(n => Math.Abs(left[n] - (0.5 * Math.Cos(2 * Math.PI * frequency * pitch * (n - Latency) / AudioMixer.SampleRate))));
        Assert.True(worst < tolerance, $"The loop strays {worst} from the continuous signal.");
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Overlapping_one_shots_sum_on_one_source_and_across_sources()
    {
        var low = AudioRig.Sine(300, 0.2f, 0.3f);
        var high = AudioRig.Sine(450, 0.15f, 0.25f);
        using var rig = AudioRig.Start();
        var first = rig.AddSource();
        var second = rig.AddSource(name: "Second");

        first.PlayOneShot(low);
        // Rendering 500 frames first sets the offset: the two later one-shots begin on frame 500
        // of the signal.
        var head = rig.Render(500);
        first.PlayOneShot(high);
        second.PlayOneShot(low, volumeScale: 0.5f);
        var left = AudioRig.Left([.. head, .. rig.Render(12_000)]);

        for (var n = 0; n + Latency < left.Length; n++)
        {
            // At frame 600 this adds low's sample 600, high's sample 100 and half of low's sample
            // 100. The last sound ends at 10,100, so the tail of the 12,500 frames is compared
            // with silence.
            var expected = At(low, n) + At(high, n - 500) + (0.5f * At(low, n - 500));
            Assert.Equal(expected, left[n + Latency], 1e-6f);
        }

        Assert.False(first.IsPlaying);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Pitch_raises_the_frequency_and_shortens_the_sound_alike(float pitch)
    {
        const double frequency = 440;
        var clip = AudioRig.Sine(frequency, 0.5f, 0.5f);
        using var rig = AudioRig.Start();
        var source = rig.AddSource(clip);
        source.Pitch = pitch;
        source.Play();

        // Long enough for the slowest case: at pitch 0.5 the 24,000-frame clip takes 48,000
        // frames, plus the latency.
        var left = AudioRig.Left(rig.Render(60_000));

        var expectedLength = clip.FrameCount / pitch;
        Assert.InRange(AudioRig.SoundingLength(left) - Latency, expectedLength - 2, expectedLength + 2);
        var firstTenth = left[Latency..(Latency + 4_800)];
        // A sine crosses zero twice in each period, so a tenth of a second at pitch 1 gives 2 *
        // 440 * 0.1 = 88 crossings, and at pitch 2 it gives 176.
        var expectedCrossings = 2 * frequency * pitch * 0.1;
        Assert.InRange(AudioRig.ZeroCrossings(firstTenth), expectedCrossings - 2, expectedCrossings + 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Music_moves_only_by_what_is_rendered_and_plays_on_while_game_time_stands_still()
    {
        using var rig = AudioRig.Start();
        var music = rig.AddSource(AudioRig.Sine(220, 1f, 0.4f));
        music.Loop = true;
        music.PlayOnStart = true;

        // Game frames start the music but pull no sound, so its position stays at zero.
        rig.Game.RunFrames(30);
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Time);

        rig.Game.Host.Time.Scale = 0f;
        rig.Game.RunFrames(10);
        var heard = AudioRig.Left(rig.Render(24_000));
        // 24,000 frames are half a second, counted when mixed, with no allowance for the latency.
        // Another 48,000 go once round the one-second loop and land on the same time.
        Assert.Equal(0.5f, music.Time, 1e-6f);
        Assert.InRange(AudioRig.Peak(heard), 0.39f, 0.4f);

        rig.Render(48_000);
        Assert.Equal(0.5f, music.Time, 1e-6f);
    }

    [Fact]
    public void Pausing_holds_a_sound_where_it_was_and_a_mixer_pause_spares_sources_that_ignore_it()
    {
        using var rig = AudioRig.Start();
        var music = rig.AddSource(AudioRig.Sine(220, 1f, 0.3f));
        var menu = rig.AddSource(AudioRig.Sine(660, 1f, 0.2f), name: "Menu");
        music.Loop = menu.Loop = true;
        menu.IgnorePause = true;
        music.Play();
        menu.Play();
        rig.Render(4_800);

        music.Pause();
        var fading = AudioRig.Left(rig.Render(4_800));
        var heldAt = music.Time;
        rig.Render(4_800);
        Assert.Equal((false, true, heldAt), (music.IsPlaying, music.IsPaused, music.Time));
        // The position moves on while the fade-out plays, so it stops up to 10 ms past the 0.1
        // seconds rendered before the pause.
        Assert.InRange(heldAt, 0.1f, 0.11f);
        // A cut could jump by as much as the music's amplitude, 0.3; the two sines by themselves
        // step by less than 0.03.
        Assert.True(AudioRig.LargestStep(fading) < 0.05f);

        music.UnPause();
        rig.Render(4_800);
        Assert.Equal(heldAt + 0.1f, music.Time, 1e-4f);

        rig.Mixer.Paused = true;
        var menuBefore = menu.Time;
        rig.Render(4_800);
        // Read after one render so that the fade is over; the second render must then leave it
        // unchanged.
        heldAt = music.Time;
        rig.Render(4_800);
        Assert.Equal(heldAt, music.Time);
        // Unlike the source's own Pause, which makes IsPlaying false, a mixer pause leaves it
        // true.
        Assert.True(music.IsPlaying);
        Assert.Equal(menuBefore + 0.2f, menu.Time, 1e-4f);

        rig.Mixer.Paused = false;
        rig.Render(4_800);
        Assert.Equal(heldAt + 0.1f, music.Time, 1e-4f);
    }

    /// <summary>
    /// Returns silence before a sound has started and after its end, so expected mixes can be
    /// summed without special cases. It takes frames as sample indices, which holds for mono clips
    /// only.
    /// </summary>
    private static float At(AudioClip clip, int frame) => frame >= 0 && frame < clip.FrameCount ? clip.Sample(frame) : 0f;
}
