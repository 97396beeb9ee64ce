/*
 * Checks that a sounding source goes quiet quickly but without a click, whichever way it is ended.
 * A loop and a one-shot play on one source, End applies the named ending, and a game frame runs
 * before the next render. The stretches rendered before and after are then examined for the length
 * of the fade and for jumps in the signal.
 */
using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Audio;

public sealed class EndingTests
{
    [Theory]
    [InlineData("stop")]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void Ending_a_source_fades_out_its_sounds_within_a_few_milliseconds_without_a_step(string ending)
    {
        using var rig = AudioRig.Start();
        var source = rig.AddSource(AudioRig.Sine(200, 1f, 0.5f));
        source.Loop = true;
        source.Play();
        // Both sounds last 48,000 frames and only 4,000 are rendered, so neither can fall silent
        // by running out.
        source.PlayOneShot(AudioRig.Sine(300, 1f, 0.3f));
        var before = AudioRig.Left(rig.Render(2_000));

        End(source, ending);
        rig.Game.RunFrames(1);
        var after = AudioRig.Left(rig.Render(2_000));

        // Longer than a cut (what was in the limiter's look-ahead), but over within 6 ms.
        var fadeLength = AudioRig.SoundingLength(after) - AudioMixer.LatencyFrames;
        // At 48 kHz, 96 to 288 frames are 2 to 6 ms.
        Assert.InRange(fadeLength, 96, 288);
        // The first LatencyFrames are skipped so that the measure comes from the steady signal.
        // Joining both renders below also catches a step at the boundary between them.
        var steadyStep = AudioRig.LargestStep(before[AudioMixer.LatencyFrames..]);
        Assert.True(AudioRig.LargestStep([.. before, .. after]) < 1.5f * steadyStep, "The sound ends in a step.");
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
    }

    private static void End(AudioSource source, string ending)
    {
        // A name missing here would end nothing: the loop would play on and the test would fail.
        switch (ending)
        {
            case "stop":
                source.Stop();
                break;
            case "destroy":
                source.SceneObject.Destroy();
                break;
            case "deactivate":
                source.SceneObject.SetActive(false);
                break;
            case "disable":
                source.Enabled = false;
                break;
        }
    }
}
