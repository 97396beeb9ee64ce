namespace Tallowmere.Content.Audio.Ambience.BirdSong;

/// <summary>A clear, fluting bird: two or three slow whistles, "tee-yoo" or "tee-tee-yoo", with a little vibrato.</summary>
internal static class Whistler
{
    public static float[] Song(double pitch, bool threeNotes)
    {
        var song = new List<(double Time, float[] Note)>
        {
            (0, Chirp.Sing(pitch * 0.9, pitch * 1.05, 0.2, 6, 0.006)),
        };
        var next = 0.28;
        if (threeNotes)
        {
            song.Add((next, Chirp.Sing(pitch * 0.92, pitch * 1.05, 0.16, 6, 0.006)));
            next += 0.23;
        }

        song.Add((next, Chirp.Sing(pitch * 1.12, pitch * 0.8, 0.32, 7, 0.008, 0.2)));
        return Phrase.Join(song);
    }
}
