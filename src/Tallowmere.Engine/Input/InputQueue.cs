namespace Tallowmere.Engine.Input;

/// <summary>
/// What arrived since the last frame, in order. The host appends; the engine drains it once at the
/// start of each frame, so a press and its release inside one frame both reach the game.
/// </summary>
public sealed class InputQueue
{
    private InputEvent[] events = new InputEvent[64];

    public int Count { get; private set; }

    public void Add(in InputEvent inputEvent)
    {
        if (Count == events.Length)
        {
            Array.Resize(ref events, events.Length * 2);
        }

        events[Count++] = inputEvent;
    }

    internal ReadOnlySpan<InputEvent> Pending => events.AsSpan(0, Count);

    internal void Clear() => Count = 0;
}
