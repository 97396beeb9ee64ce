using System.Diagnostics;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Desktop.Audio;

/// <summary>
/// Stands in for a sound device that is not there: it renders the mix at the real rate and drops it,
/// so sounds still end on time and nothing that waits for one waits for ever.
/// </summary>
internal sealed class SilentAudioOutput(AudioMixer mixer) : IAudioPump
{
    private const int Channels = 2;
    private const int BlockFrames = AudioMixer.SampleRate / 10;

    private readonly float[] block = new float[BlockFrames * Channels];
    private readonly Stopwatch sinceLastPump = Stopwatch.StartNew();

    public void Pump()
    {
        var frames = (int)Math.Min(sinceLastPump.Elapsed.TotalSeconds * AudioMixer.SampleRate, AudioMixer.SampleRate);
        sinceLastPump.Restart();
        while (frames > 0)
        {
            var now = Math.Min(frames, BlockFrames);
            mixer.Render(block.AsSpan(0, now * Channels));
            frames -= now;
        }
    }

    public void Dispose()
    {
    }
}
