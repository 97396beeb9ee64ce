using Tallowmere.Engine.Input;

namespace Tallowmere.Tests.Harness;

/// <summary>The keys a test player keeps down, pressed and let go only when what it wants of them changes, as fingers do.</summary>
public sealed class HeldKeys(TestGame game)
{
    private readonly HashSet<Key> down = [];

    /// <summary>Holds <paramref name="key"/> while <paramref name="held"/> is true and lets it go once it is false.</summary>
    public void Set(Key key, bool held)
    {
        if (held && down.Add(key))
        {
            game.Hold(key);
        }
        else if (!held && down.Remove(key))
        {
            game.Release(key);
        }
    }

    public void LetGo()
    {
        foreach (var key in down)
        {
            game.Release(key);
        }

        down.Clear();
    }
}
