using System.Runtime.InteropServices;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// A connection to the X display, made before the window library makes its own and held until it has. That library
/// goes on past a display it could not reach and crashes in its first GL call, so the host asks first and can say
/// why; holding the connection also keeps a server that resets when its last client leaves (a virtual display, as
/// the tests use) from resetting under the window's own connect.
/// </summary>
internal sealed unsafe class DisplayConnection : IDisposable
{
    private static readonly nint Xlib = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var handle) ? handle : 0;
    private static readonly delegate* unmanaged<byte*, nint> XOpenDisplay = (delegate* unmanaged<byte*, nint>)Export("XOpenDisplay");
    private static readonly delegate* unmanaged<nint, int> XCloseDisplay = (delegate* unmanaged<nint, int>)Export("XCloseDisplay");

    private nint display;

    /// <summary>Connects to the display that DISPLAY names; only Linux windows go through X.</summary>
    public DisplayConnection()
    {
        if (!OperatingSystem.IsLinux()) Reached = true;
        else if (XOpenDisplay is not null && XCloseDisplay is not null)
        {
            display = XOpenDisplay(null);
            Reached = display != 0;
        }
    }

    /// <summary>False on Linux when the display cannot be reached or Xlib is not installed: no window can open.</summary>
    public bool Reached { get; }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    private static nint Export(string name) => Xlib != 0 && NativeLibrary.TryGetExport(Xlib, name, out var function) ? function : 0;
}
