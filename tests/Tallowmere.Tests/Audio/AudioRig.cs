using System.Numerics;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Audio;

/// <summary>A running game whose only object is a listener at the origin looking along +Z; it makes sources and pulls the mix.</summary>
internal sealed class AudioRig : IDisposable
{
    private AudioRig(TestGame game) => Game = game;

    public TestGame Game { get; }

    public AudioMixer Mixer => Game.Host.Audio;

    public AudioListener Listener => Game.Host.FindObjectOfType<AudioListener>()!;

    public static AudioRig Start() =>
        new(TestGame.Start(new TestContent(TestContent.Scene("Audio", () => new SceneObject("Ears") { Components = { new AudioListener() } }))));

    /// <summary>A mono sine that starts at zero; a whole number of periods makes it loop without a seam.</summary>
    public static AudioClip Sine(double frequency, float seconds, float amplitude) =>
        AudioClip.FromFunction($"Sine {frequency} Hz", seconds, t => (float)(amplitude * Math.Sin(2 * Math.PI * frequency * t)));

    public static float[] Left(float[] stereo) => Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[i * 2]).ToArray();

    public static float[] Right(float[] stereo) => Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[(i * 2) + 1]).ToArray();

    public static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    /// <summary>The largest change from one sample to the next: a click shows as a step far above the signal's own.</summary>
    public static float LargestStep(float[] samples) =>
        samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).DefaultIfEmpty(0f).Max();

    public static int ZeroCrossings(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => (pair.First < 0f && pair.Second >= 0f) || (pair.First >= 0f && pair.Second < 0f));

    /// <summary>Frames up to and including the last one that is not silent.</summary>
    public static int SoundingLength(float[] samples) => Array.FindLastIndex(samples, sample => sample != 0f) + 1;

    public AudioSource AddSource(AudioClip? clip = null, Vector3 position = default, string name = "Source")
    {
        var sceneObject = Game.Host.CreateObject(name);
        sceneObject.Transform.Position = position;
        var source = new AudioSource { Clip = clip };
        sceneObject.Components.Add(source);
        return source;
    }

    public float[] Render(int frames)
    {
        var stereo = new float[frames * 2];
        Mixer.Render(stereo);
        return stereo;
    }

    /// <summary>Renders in uneven blocks, as a device asks for them, to show that block edges leave no trace.</summary>
    public float[] RenderInBlocks(int frames, int blockFrames)
    {
        var stereo = new float[frames * 2];
        for (var start = 0; start < frames; start += blockFrames)
        {
            var length = Math.Min(blockFrames, frames - start);
            Mixer.Render(stereo.AsSpan(start * 2, length * 2));
        }

        return stereo;
    }

    public void Dispose() => Game.Dispose();
}
