using System.Globalization;

namespace Tallowmere.WindowTests.Support;

/// <summary>A window on a virtual display, found and handled with xdotool and xprop as a player's desktop would.</summary>
public sealed class XWindow
{
    private readonly VirtualDisplay display;

    private XWindow(VirtualDisplay display, long id)
    {
        this.display = display;
        Id = id;
    }

    public long Id { get; }

    private string IdText => Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Waits for a shown window whose title is exactly <paramref name="title"/>.</summary>
    public static XWindow Find(VirtualDisplay display, string title, TimeSpan timeout)
    {
        // --sync keeps searching until the window is there; the timeout bounds that.
        var output = ExternalCommand.Output("xdotool", ["search", "--sync", "--onlyvisible", "--name", $"^{title}$"], display.Name, timeout);
        var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
        return new XWindow(display, long.Parse(first, CultureInfo.InvariantCulture));
    }

    public WindowGeometry Geometry()
    {
        var values = new Dictionary<string, int>();
        foreach (var line in ExternalCommand.Output("xdotool", ["getwindowgeometry", "--shell", IdText], display.Name).Split('\n'))
        {
            var parts = line.Trim().Split('=');
            if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                values[parts[0]] = value;
            }
        }

        return new WindowGeometry(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public string Property(string name) => ExternalCommand.Output("xprop", ["-id", IdText, name], display.Name);

    /// <summary>A property of 32-bit cardinals, such as _NET_WM_ICON, as numbers; empty when the window lacks it.</summary>
    public long[] CardinalProperty(string name)
    {
        var text = ExternalCommand.Output("xprop", ["-id", IdText, "-notype", "32c", name], display.Name);
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        if (equals < 0)
        {
            return [];
        }

        return text[(equals + 1)..]
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(number => long.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
    }

    public void MoveAndResize(int x, int y, int width, int height) =>
        ExternalCommand.Output("xdotool", ["windowmove", "--sync", IdText, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "windowsize", "--sync", IdText, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)], display.Name);

    /// <summary>Takes the window off the screen, as minimising does under a window manager.</summary>
    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) inside the window and clicks the left button there, as a player would.</summary>
    public void Click(int x, int y)
    {
        ExternalCommand.Output("xdotool", ["mousemove", "--window", IdText, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)], display.Name);
        Thread.Sleep(150);
        ExternalCommand.Output("xdotool", ["click", "1"], display.Name);
        Thread.Sleep(150);
    }

    public void Unmap() => ExternalCommand.Output("xdotool", ["windowunmap", "--sync", IdText], display.Name);

    public void Map() => ExternalCommand.Output("xdotool", ["windowmap", "--sync", IdText], display.Name);

    /// <summary>What a window manager's close button does.</summary>
    public void RequestClose() => WindowManagerClose.Request(display.Name, Id);
}
