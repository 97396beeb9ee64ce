using System.Text;

namespace Tallowmere.Engine.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, so that every sound of the game can be heard outside it.</summary>
public static class WavFile
{
    private const int BitsPerSample = 16;
    private const int FormatChunkSize = 16;
    private const short PcmFormat = 1;

    public static void Save(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    /// <summary>Writes a whole file: the clip's own 16-bit samples, as they are.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        var blockAlign = clip.Channels * BitsPerSample / 8;
        var dataSize = clip.SampleCount * sizeof(short);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(4 + (8 + FormatChunkSize) + (8 + dataSize));
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(PcmFormat);
        writer.Write((short)clip.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in clip.StoredSamples)
        {
            writer.Write(sample);
        }
    }
}
