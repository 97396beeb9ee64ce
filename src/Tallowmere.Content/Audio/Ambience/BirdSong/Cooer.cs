namespace Tallowmere.Content.Audio.Ambience.BirdSong;

/// <summary>A dove far off in the trees: low, hollow hoots, "hoo-HOO-hoo, hoo-hoo", the middle one longest.</summary>
internal static class Cooer
{
    private static readonly (double Time, double Rise, double Seconds)[] Hoots = [(0, 1.0, 0.25), (0.38, 1.08, 0.42), (0.95, 1.0, 0.22), (1.45, 0.97, 0.2), (1.8, 0.97, 0.28)];

    public static float[] Song(double pitch) =>
        Phrase.Join(Hoots.Select(hoot => (hoot.Time, Chirp.Sing(pitch * 0.94 * hoot.Rise, pitch * hoot.Rise, hoot.Seconds, 0, 0, 0.35))).ToList());
}
