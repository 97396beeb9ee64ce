using Tallowmere.Content.Audio.Ambience.BirdSong;
using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Ambience;

/// <summary>
/// Birds about the meadow, a loop of 24 seconds: two whistlers answering each other from either
/// side, a warbler in the bushes, sparrows chipping close by and a dove far off in the trees.
/// Nobody sings all the time, and a song that runs past the end carries on at the start.
/// </summary>
internal static class Birds
{
    private const double LoopSeconds = 24;
    private const double TailSeconds = 4;

    private static readonly Room Glade = new(Decay: 1.6, Damping: 3500, Size: 1.5);

    /// <summary>Who sings when: seconds into the loop, the song, where the bird sits (-1 left to 1 right), and how far off (0 near, 1 far).</summary>
    private static readonly (double Time, Func<float[]> Song, float Pan, float Distance)[] Calls =
    [
        (0.4, () => Chipper.Song(4300, 3), 0.35f, 0.2f),
        (1.3, () => Whistler.Song(2900, threeNotes: false), -0.55f, 0.4f),
        (2.9, () => Whistler.Song(3250, threeNotes: true), 0.6f, 0.55f),
        (4.6, () => Warbler.Song(4800, 11), 0.1f, 0.35f),
        (6.8, () => Cooer.Song(520), -0.3f, 0.95f),
        (8.3, () => Chipper.Song(4600, 4), -0.2f, 0.25f),
        (9.9, () => Whistler.Song(2900, threeNotes: true), -0.55f, 0.4f),
        (11.4, () => Whistler.Song(3250, threeNotes: false), 0.6f, 0.55f),
        (13.6, () => Chipper.Song(4100, 2), 0.45f, 0.3f),
        (14.8, () => Warbler.Song(5000, 9), 0.15f, 0.35f),
        (16.9, () => Whistler.Song(2800, threeNotes: false), -0.55f, 0.4f),
        (18.6, () => Cooer.Song(520), -0.3f, 0.95f),
        (20.1, () => Chipper.Song(4450, 3), -0.1f, 0.2f),
        (21.7, () => Whistler.Song(3300, threeNotes: true), 0.6f, 0.55f),
        (23.3, () => Warbler.Song(4700, 8), 0.05f, 0.6f),
    ];

    public static AudioClip Make()
    {
        var loopFrames = Frames.In(LoopSeconds);
        var dry = new StereoBuffer(loopFrames + Frames.In(TailSeconds));
        var send = new StereoBuffer(dry.Length);
        var songs = new float[Calls.Length][];
        Parallel.For(0, Calls.Length, i => songs[i] = FromAfar(Calls[i].Song(), Calls[i].Distance));
        for (var i = 0; i < Calls.Length; i++)
        {
            var (time, _, pan, distance) = Calls[i];
            var near = 1f / (1f + (2.5f * distance));
            dry.Add(songs[i], Frames.In(time), near, pan);
            send.Add(songs[i], Frames.In(time), 0.25f + (0.5f * distance), pan);
        }

        Glade.AddReverberation(send, dry);
        dry.FoldInPlace(loopFrames);
        return Finish.Loop("Birds", dry, peak: 0.55f, drive: 0.3f, loopFrames);
    }

    /// <summary>Distance takes the highs away first.</summary>
    private static float[] FromAfar(float[] song, float distance)
    {
        var air = new OnePole(14000 - (10000 * distance));
        for (var i = 0; i < song.Length; i++)
        {
            song[i] = air.LowPass(song[i]);
        }

        return song;
    }
}
