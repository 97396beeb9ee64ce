namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// Written note lengths in beats, a beat being a quarter note: w whole, h half, q quarter, e eighth,
/// s sixteenth; a dot after adds half again, a t makes it a triplet.
/// </summary>
public static class NoteLength
{
    /// <summary>The beats of a written length such as "q", "h." or "et", and where it ends in <paramref name="token"/>.</summary>
    public static (double Beats, int End) Read(string token, int start)
    {
        if (start >= token.Length)
        {
            throw new FormatException($"\"{token}\" has no length: end it with w, h, q, e or s.");
        }

        var beats = token[start] switch
        {
            'w' => 4.0,
            'h' => 2.0,
            'q' => 1.0,
            'e' => 0.5,
            's' => 0.25,
            _ => throw new FormatException($"\"{token}\" has no length: end it with w, h, q, e or s."),
        };
        var index = start + 1;
        if (index < token.Length && token[index] == '.')
        {
            beats *= 1.5;
            index++;
        }

        if (index < token.Length && token[index] == 't')
        {
            beats *= 2.0 / 3.0;
            index++;
        }

        return (beats, index);
    }

    public static bool IsLength(char symbol) => symbol is 'w' or 'h' or 'q' or 'e' or 's';
}
