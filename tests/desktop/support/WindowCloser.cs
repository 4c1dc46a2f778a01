using System.Runtime.InteropServices;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>
/// Asks a window to close as a window manager does when the player clicks its close button: a "delete window" message
/// from the window system, which the game must answer by ending, not a kill.
/// </summary>
static unsafe partial class WindowCloser
{
    const int ClientMessage = 33;
    const string X11 = "libX11.so.6";

    /// <summary>Sends the close request to the window with this id (as xdotool prints it) on the current display.</summary>
    public static void RequestClose(string windowId)
    {
        var display = XOpenDisplay(null);
        Assert.True(display != 0, "no X display to send the close request on");
        try
        {
            var window = (nint)ulong.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
            var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // The event is a union of 24 longs; the client message's fields lie at the offsets of the 64-bit layout.
            var e = stackalloc long[24];
            new Span<long>(e, 24).Clear();
            *(int*)e = ClientMessage;
            e[2] = 1;
            e[3] = display;
            e[4] = window;
            e[5] = protocols;
            *(int*)(e + 6) = 32;
            e[7] = delete;
            Assert.NotEqual(0, XSendEvent(display, window, 0, 0, e));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nint window, int propagate, long mask, long* e);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
