using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Harness;

/// <summary>
/// Hears a running game: after each frame it pulls that frame's share of the mix, as the sound device does between
/// frames, and keeps the loudest sample and the mean power since it was last reset.
/// </summary>
public sealed class Ear
{
    private readonly TestGame game;
    private float[] buffer = [];
    private double due;
    private double power;
    private long heard;

    public Ear(TestGame game)
    {
        this.game = game;
        game.AfterFrame += Listen;
    }

    /// <summary>The loudest sample since the last reset.</summary>
    public float Peak { get; private set; }

    /// <summary>When, in game time, the first sound since the last reset was heard; none while all was silent.</summary>
    public double? FirstHeardAt { get; private set; }

    /// <summary>The root-mean-square level since the last reset.</summary>
    public float Rms => heard == 0 ? 0f : (float)Math.Sqrt(power / heard);

    public void Reset()
    {
        Peak = 0f;
        FirstHeardAt = null;
        power = 0;
        heard = 0;
    }

    /// <summary>Runs the game for <paramref name="seconds"/> and tells what it heard meanwhile, and only then.</summary>
    public (float Peak, float Rms) Hear(float seconds)
    {
        Reset();
        game.Run(seconds);
        return (Peak, Rms);
    }

    private void Listen()
    {
        due += game.FrameTime * AudioMixer.SampleRate;
        var frames = (int)due;
        due -= frames;
        if (buffer.Length < frames * 2)
        {
            buffer = new float[frames * 2];
        }

        var stereo = buffer.AsSpan(0, frames * 2);
        game.Host.Audio.Render(stereo);
        foreach (var sample in stereo)
        {
            Peak = MathF.Max(Peak, MathF.Abs(sample));
            power += sample * (double)sample;
        }

        heard += stereo.Length;
        if (Peak > 0f)
        {
            FirstHeardAt ??= game.Host.Time.Elapsed;
        }
    }
}
