namespace Tallowmere.WindowTests.Support;

/// <summary>The ways a player or the system ends the game, each of which must exit with 0.</summary>
public enum Ending
{
    /// <summary>The window's close button: a WM_DELETE_WINDOW request.</summary>
    CloseButton,

    /// <summary>SIGTERM, as from a service manager or a logout.</summary>
    Terminate,

    /// <summary>SIGINT, as from Ctrl+C in a terminal.</summary>
    Interrupt,
}
