namespace Tallowmere.Engine.Input;

/// <summary>A key or button as this frame sees it: held now, and whether it went down or up since the last frame.</summary>
internal struct ButtonState
{
    public bool Held;
    public bool Pressed;
    public bool Released;

    public void Press()
    {
        if (!Held)
        {
            Pressed = true;
        }

        Held = true;
    }

    public void Release()
    {
        if (Held)
        {
            Released = true;
        }

        Held = false;
    }

    public void NextFrame()
    {
        Pressed = false;
        Released = false;
    }
}
