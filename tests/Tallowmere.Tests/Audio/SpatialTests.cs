/*
 * Checks how distance and direction shape what the listener hears. DistanceFalloff is tested alone
 * as a function, then through the mixer by placing sources around a listener at the origin and
 * measuring the peak on each side. Heard plays one short sound per position and clears it away,
 * which lets several positions share one rig. The last test moves a playing source and follows its
 * gain from one render to the next.
 */
using System.Numerics;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Audio;

public sealed class SpatialTests
{
    private const float Amplitude = 0.25f;

    /// <summary>
    /// With limits of 2 and 20, a distance of 11 is (11 - 2) / 18 = 0.5 of the way, so half the
    /// gain is left.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(11f, 0.5f)]
    [InlineData(20f, 0f)]
    [InlineData(50f, 0f)]
    public void Falloff_is_full_inside_the_near_distance_half_way_between_and_silent_past_the_far_one(float distance, float gain) =>
        Assert.Equal(gain, DistanceFalloff.Gain(distance, minDistance: 2f, maxDistance: 20f), 1e-6f);

    [Fact]
    public void Falloff_only_falls_and_has_no_jump_anywhere()
    {
        // Distances run from 0 to 24.99, past both limits. Spread evenly, the fall would be 0.01 /
        // 18, about 0.00056 per step, so the bound below leaves room for a curve but not for a
        // jump.
        var gains = Enumerable.Range(0, 2_500).Select(i => DistanceFalloff.Gain(i * 0.01f, 2f, 20f)).ToArray();

        Assert.All(gains.Zip(gains.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        Assert.True(AudioRig.LargestStep(gains) < 0.001f);
    }

    [Fact]
    public void A_3D_source_is_heard_by_its_distance_and_direction_from_the_listener()
    {
        using var rig = AudioRig.Start();

        // Heard sets limits of 1 and 20, so 10.5 is the midpoint. A source straight ahead gives
        // each side its full amplitude, and one fully to the right gives that side the square root
        // of 2 times as much, which keeps the summed power equal.
        AssertHeard((Amplitude, Amplitude), Heard(rig, new Vector3(0, 0, 50), spatialBlend: 0f));
        AssertHeard((Amplitude, Amplitude), Heard(rig, new Vector3(0, 0, 0.5f)));
        AssertHeard((Amplitude / 2, Amplitude / 2), Heard(rig, new Vector3(0, 0, 10.5f)));
        AssertHeard((0f, 0f), Heard(rig, new Vector3(0, 0, 25)));
        AssertHeard((0f, Amplitude * MathF.Sqrt(2)), Heard(rig, new Vector3(1, 0, 0)));

        // Turned to face +X, the listener has +Z on its left; half 3D is half way between the 2D gain and the 3D one.
        var halfLeft = float.Lerp(1f, MathF.Sqrt(2) * 0.5f, 0.5f);
        // The left gain is halfway from 1 to 0.71, about 0.85. The right is halfway from 1 to 0,
        // so 0.5.
        AssertHeard((Amplitude * halfLeft, Amplitude * 0.5f), Heard(rig, new Vector3(0, 0, 10.5f), spatialBlend: 0.5f, listenerYaw: 90f));

        // About 0.71 away, this source is inside the near distance, so only direction matters: the
        // left is louder, yet the squares still add up to the same power.
        var (left, right) = Heard(rig, new Vector3(-0.5f, 0, 0.5f));
        Assert.True(left > right);
        Assert.Equal(2 * Amplitude * Amplitude, (left * left) + (right * right), 1e-3f);
    }

    [Fact]
    public void A_playing_source_that_moves_out_of_range_falls_silent_from_the_next_frame()
    {
        using var rig = AudioRig.Start();
        var source = rig.AddSource(AudioRig.Sine(500, 1f, Amplitude), new Vector3(0, 0, 1));
        source.SpatialBlend = 1f;
        source.Loop = true;
        source.Play();
        Assert.Equal(Amplitude, AudioRig.Peak(AudioRig.Left(rig.Render(4_800))), 1e-3f);

        source.Transform.Position = new Vector3(0, 0, 40);
        // This block is not checked, because the move only has to be heard once a game frame has
        // run.
        rig.Render(4_800);
        rig.Game.RunFrames(1);
        var gliding = AudioRig.Left(rig.Render(4_800));
        var afterwards = AudioRig.Left(rig.Render(4_800));

        // The 500 Hz tone itself steps by about 0.016, while cutting it off could jump by up to
        // 0.25, so the gain has to glide down.
        Assert.True(AudioRig.LargestStep(gliding) < 0.05f);
        Assert.True(AudioRig.Peak(afterwards) < 1e-4f);
        // Being out of range silences a source but does not stop it.
        Assert.True(source.IsPlaying);
    }

    /// <summary>The peak heard on each side from a one-shot at <paramref name="position"/>, with the listener turned by <paramref name="listenerYaw"/> degrees.</summary>
    private static (float Left, float Right) Heard(AudioRig rig, Vector3 position, float spatialBlend = 1f, float listenerYaw = 0f)
    {
        // Set on each call, so a turn from an earlier measurement does not carry over.
        rig.Listener.Transform.LocalEulerAngles = new Vector3(0, listenerYaw, 0);
        var source = rig.AddSource(position: position);
        source.SpatialBlend = spatialBlend;
        source.MinDistance = 1f;
        source.MaxDistance = 20f;
        // No game frame runs before the render, so the source's place must count from the moment
        // it starts. At 500 Hz a period is 96 frames and a sample falls right on its top, so the
        // peak shows the amplitude itself.
        source.PlayOneShot(AudioRig.Sine(500, 0.1f, Amplitude));
        var heard = rig.Render(4_800);
        // The extra frame and render clear out the source and the sound still held back by the
        // latency, which would otherwise leak into the next measurement.
        source.SceneObject.Destroy();
        rig.Game.RunFrames(1);
        rig.Render(1_000);
        return (AudioRig.Peak(AudioRig.Left(heard)), AudioRig.Peak(AudioRig.Right(heard)));
    }

    private static void AssertHeard((float Left, float Right) expected, (float Left, float Right) heard)
    {
        Assert.Equal(expected.Left, heard.Left, 2e-3f);
        Assert.Equal(expected.Right, heard.Right, 2e-3f);
    }
}
