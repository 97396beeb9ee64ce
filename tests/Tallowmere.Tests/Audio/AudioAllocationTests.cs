/*
 * Guards the audio path against garbage: a game with a music loop, a moving 3D loop and a new
 * one-shot every frame must allocate nothing once it has settled. RunFrames plays the same load
 * twice, first to warm up and then between two readings of the thread's allocation counter. Clips
 * and the output buffer are made beforehand, so they stay out of the measurement.
 */
using System.Numerics;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Audio;

public sealed class AudioAllocationTests
{
    [Fact]
    public void Frames_and_renders_with_moving_loops_and_one_shots_allocate_nothing_once_warmed_up()
    {
        using var rig = AudioRig.Start();
        var music = rig.AddSource(AudioRig.Sine(220, 1f, 0.2f), name: "Music");
        music.Loop = true;
        music.Play();
        var walker = rig.AddSource(AudioRig.Sine(330, 0.7f, 0.2f), new Vector3(3, 0, 3), "Walker");
        walker.SpatialBlend = 1f;
        walker.Loop = true;
        walker.Pitch = 1.2f;
        walker.Play();
        // The step lasts 1,440 frames at its own pitch, longer than one 800-frame render, so
        // successive one-shots overlap.
        var step = AudioRig.Sine(880, 0.03f, 0.1f);
        var buffer = new float[800 * 2];
        RunFrames(rig, music, walker, step, buffer, 120);

        // The counter covers the current thread alone, so work moved to another thread would
        // escape this check.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(rig, music, walker, step, buffer, 600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the two loops were still sounding, so the zero was not won by silence.
        Assert.True(rig.Mixer.ActiveVoiceCount >= 2);
    }

    private static void RunFrames(AudioRig rig, AudioSource music, AudioSource walker, AudioClip step, float[] buffer, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            walker.Transform.Position = new Vector3(MathF.Sin(i * 0.05f) * 8f, 0, 3);
            walker.PlayOneShot(step, 0.5f);
            music.Volume = 0.5f + (0.5f * MathF.Sin(i * 0.01f));
            rig.Game.RunFrames(1);
            rig.Mixer.Render(buffer);
        }
    }
}
