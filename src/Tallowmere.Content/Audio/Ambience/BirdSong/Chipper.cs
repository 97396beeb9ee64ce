namespace Tallowmere.Content.Audio.Ambience.BirdSong;

/// <summary>A busy sparrow-like bird: a few short, falling "chip" notes in a quick bunch.</summary>
internal static class Chipper
{
    public static float[] Song(double pitch, int chips)
    {
        var song = new List<(double Time, float[] Note)>();
        for (var i = 0; i < chips; i++)
        {
            var lift = i % 2 == 0 ? 1 : 0.93;
            song.Add((i * 0.11, Chirp.Sing(pitch * 1.3 * lift, pitch * 0.8 * lift, 0.03, 0, 0, 0.2)));
        }

        return Phrase.Join(song);
    }
}
