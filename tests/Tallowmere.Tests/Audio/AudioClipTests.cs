/*
 * Checks how clips store sound and how they are written out. Clips are made from functions of time
 * or from raw samples and compared with what 16-bit storage at 48 kHz should hold, including
 * values it cannot hold. The last test writes a clip to memory and reads the WAV header and
 * samples back field by field, so the order of the reads is the order of the bytes in the file.
 */
using System.Text;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_made_from_a_function_holds_its_samples_at_48_kHz_to_16_bits()
    {
        // One step of a 16-bit sample; rounding to the nearest step is off by at most half of it.
        const float Step = 1f / 32768f;
        var mono = AudioClip.FromFunction("Ramp", 0.5f, t => (float)t);
        var stereo = AudioClip.FromStereoFunction("Split", 0.25f, t => ((float)t, -(float)t));

        Assert.Equal((1, 24_000, 0.5f), (mono.Channels, mono.FrameCount, mono.Length));
        // The function receives seconds, so the ramp's sample 100 holds the time 100/48,000.
        Assert.Equal(100f / 48_000f, mono.Sample(100), Step / 2f);
        Assert.Equal((2, 12_000, 0.25f), (stereo.Channels, stereo.FrameCount, stereo.Length));
        // Stereo samples are interleaved: 20 and 21 are the left and right of frame 10. Length and
        // FrameCount therefore count pairs, not samples.
        Assert.Equal(10f / 48_000f, stereo.Sample(20), Step / 2f);
        Assert.Equal(-10f / 48_000f, stereo.Sample(21), Step / 2f);
    }

    [Fact]
    public void Samples_that_are_not_numbers_become_silence_those_past_full_scale_are_held_at_it_and_malformed_clips_are_refused()
    {
        var clip = new AudioClip("Broken", 1, [0.5f, float.NaN, float.PositiveInfinity, -0.5f, 2f, -2f]);

        // Full scale is lopsided in 16 bits: the top is 32767/32768, while the bottom reaches -1
        // exactly.
        Assert.Equal([0.5f, 0f, 0f, -0.5f, 32767f / 32768f, -1f], clip.ToFloats());
        // Six samples divide evenly by three, so it is the channel count that is refused here; in
        // the next case the count is fine and the samples do not fill whole frames.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("Surround", 3, new float[6]));
        Assert.Throws<ArgumentException>(() => new AudioClip("Half a frame", 2, new float[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromFunction("Endless", float.PositiveInfinity, _ => 0f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_clip_written_as_wav_reads_back_as_16_bit_pcm(int channels)
    {
        float[] samples = channels == 1 ? [0f, 0.5f, -1f, 1.5f] : [0f, 0.5f, -1f, 1.5f, 0.25f, -0.25f];
        var clip = new AudioClip("Written", channels, samples);
        using var stream = new MemoryStream();

        WavFile.Write(clip, stream);

        // Reading starts from the beginning, which also requires that Write left the stream open.
        stream.Position = 0;
        using var reader = new BinaryReader(stream, Encoding.ASCII);
        var dataSize = samples.Length * 2;
        Assert.Equal("RIFF", Tag(reader));
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header less 8, plus the data.
        // The stereo case has 12 bytes of data and so stores 48.
        Assert.Equal(36 + dataSize, reader.ReadInt32());
        Assert.Equal("WAVE", Tag(reader));
        Assert.Equal("fmt ", Tag(reader));
        Assert.Equal(16, reader.ReadInt32());
        // Format 1 is plain PCM. Tuple elements are evaluated from left to right, so each pair
        // reads its fields in file order.
        Assert.Equal((1, channels), (reader.ReadInt16(), reader.ReadInt16()));
        Assert.Equal((48_000, 48_000 * channels * 2), (reader.ReadInt32(), reader.ReadInt32()));
        Assert.Equal((channels * 2, 16), (reader.ReadInt16(), reader.ReadInt16()));
        Assert.Equal("data", Tag(reader));
        Assert.Equal(dataSize, reader.ReadInt32());
        short[] expected = channels == 1 ? [0, 16384, -32768, 32767] : [0, 16384, -32768, 32767, 8192, -8192];
        Assert.Equal(expected, Enumerable.Range(0, samples.Length).Select(_ => reader.ReadInt16()));
        // Nothing may follow the samples.
        Assert.Equal(stream.Length, stream.Position);
    }

    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
