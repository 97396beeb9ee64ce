namespace Tallowmere.Engine.Audio;

/// <summary>
/// One sound being played: a clip, a place in it and the gains it is heard at. The mixer owns its
/// voices and touches them only under its lock; a voice never reads its source.
/// </summary>
internal sealed class Voice
{
    /// <summary>5 ms: long enough that starting or ending in mid-sound does not click, short enough to feel instant.</summary>
    public const int FadeFrames = AudioClip.SampleRate / 200;

    private const float FadeStep = 1f / FadeFrames;

    // Gains and pitch glide to their targets with a 5 ms time constant, so a source that moves every
    // frame does not buzz and a change of pitch does not tick.
    private static readonly float Glide = 1f - MathF.Exp(-1f / (0.005f * AudioClip.SampleRate));

    private short[] samples = [];
    private int channels;
    private int frames;
    private float rate;
    private float targetRate;
    private bool loop;
    private float volumeScale;
    private float gainLeft;
    private float gainRight;
    private float targetLeft;
    private float targetRight;
    private float fade;
    private bool sourcePaused;
    private bool ignoresMixerPause;
    private bool heard;

    public int Generation { get; private set; }

    public bool InUse { get; private set; }

    /// <summary>Fading out, to be freed when silent; no longer counts as playing.</summary>
    public bool IsStopping { get; private set; }

    /// <summary>The source whose frames retarget this voice; none once it has been stopped.</summary>
    public AudioSource? Owner { get; private set; }

    /// <summary>The source's own clip, as against a one-shot; only it may loop.</summary>
    public bool IsMain { get; private set; }

    /// <summary>Frames into the clip at normal pitch.</summary>
    public double Position { get; private set; }

    public VoiceHandle Begin(int slot, AudioSource owner, AudioClip clip, VoiceStart start, in SourceMix mix, bool mixerPaused)
    {
        Generation++;
        InUse = true;
        IsStopping = false;
        Owner = owner;
        IsMain = start.IsMain;
        samples = clip.StoredSamples;
        channels = clip.Channels;
        frames = clip.FrameCount;
        Position = start.Frame;
        volumeScale = start.VolumeScale;
        heard = false;
        Apply(mix);
        gainLeft = targetLeft;
        gainRight = targetRight;
        rate = targetRate;

        // A clip begins in its own silence; anywhere else the first sample would be a jump, so it fades in.
        fade = start.Frame == 0 && !IsHeld(mixerPaused) ? 1f : 0f;
        return new VoiceHandle(slot, Generation);
    }

    public void Apply(in SourceMix mix)
    {
        if (!mix.IsLive)
        {
            Stop();
            return;
        }

        targetLeft = mix.Left * volumeScale;
        targetRight = mix.Right * volumeScale;
        targetRate = mix.Rate;
        loop = IsMain && mix.Loop;
        sourcePaused = mix.Paused;
        ignoresMixerPause = mix.IgnoresMixerPause;

        // Until its first sample is out, a voice has no loudness to glide from: a source turned down in the
        // frame it began, as by a saved volume, must not let its first milliseconds through at full.
        if (!heard)
        {
            gainLeft = targetLeft;
            gainRight = targetRight;
            rate = targetRate;
        }
    }

    /// <summary>Fades out, then frees itself; the owner lets go at once, so its later frames leave this voice alone.</summary>
    public void Stop()
    {
        IsStopping = true;
        Owner = null;
    }

    /// <summary>Adds this voice into interleaved stereo frames and moves on by what it played.</summary>
    public void MixInto(Span<float> stereo, bool mixerPaused)
    {
        // Working copies in locals: this loop runs for every voice and every sample.
        var fadeTarget = IsStopping || IsHeld(mixerPaused) ? 0f : 1f;
        var position = Position;
        var currentFade = fade;
        var left = gainLeft;
        var right = gainRight;
        var step = rate;
        var finished = false;
        heard |= stereo.Length > 0;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            currentFade = MoveTowards(currentFade, fadeTarget, FadeStep);
            if (currentFade == 0f)
            {
                // Silent now: a stopping voice is done; a held one keeps its place without moving.
                finished = IsStopping;
                break;
            }

            ReadFrame(position, out var sampleLeft, out var sampleRight);
            left += (targetLeft - left) * Glide;
            right += (targetRight - right) * Glide;
            step += (targetRate - step) * Glide;
            stereo[i] += sampleLeft * left * currentFade;
            stereo[i + 1] += sampleRight * right * currentFade;
            if (!Advance(ref position, step))
            {
                finished = true;
                break;
            }
        }

        Position = position;
        fade = currentFade;
        gainLeft = left;
        gainRight = right;
        rate = step;
        if (finished)
        {
            Free();
        }
    }

    private bool IsHeld(bool mixerPaused) => sourcePaused || (mixerPaused && !ignoresMixerPause);

    private void Free()
    {
        InUse = false;
        IsStopping = false;
        Owner = null;
        samples = [];
    }

    private void ReadFrame(double position, out float left, out float right)
    {
        var whole = (int)position;
        var fraction = (float)(position - whole);
        left = Read(whole, fraction, 0);
        right = channels == 2 ? Read(whole, fraction, 1) : left;
    }

    private float Read(int frame, float fraction, int channel)
    {
        if (fraction == 0f)
        {
            return SampleAt(frame, channel);
        }

        if (frame >= 1 && frame + 2 < frames)
        {
            var first = ((frame - 1) * channels) + channel;
            return CubicInterpolation.Hermite(At(first), At(first + channels), At(first + (2 * channels)), At(first + (3 * channels)), fraction);
        }

        return CubicInterpolation.Hermite(SampleAt(frame - 1, channel), SampleAt(frame, channel), SampleAt(frame + 1, channel), SampleAt(frame + 2, channel), fraction);
    }

    /// <summary>A looping clip reads across its end into its start, so the seam is as smooth as the rest.</summary>
    private float SampleAt(int frame, int channel)
    {
        if ((uint)frame >= (uint)frames)
        {
            if (!loop)
            {
                return 0f;
            }

            frame = ((frame % frames) + frames) % frames;
        }

        return At((frame * channels) + channel);
    }

    private float At(int index) => samples[index] / AudioClip.FullScale;

    /// <summary>False when a clip that does not loop has played to its end.</summary>
    private bool Advance(ref double position, float step)
    {
        position += step;
        if (position < frames)
        {
            return true;
        }

        if (!loop)
        {
            return false;
        }

        // Subtracting keeps the fraction that overshot the end, so a loop wraps to the exact sample.
        while (position >= frames)
        {
            position -= frames;
        }

        return true;
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);
}
