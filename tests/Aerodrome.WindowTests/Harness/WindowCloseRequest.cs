using System.Runtime.InteropServices;

namespace Aerodrome.WindowTests.Harness;

/// <summary>
/// Asks a window to close the way a window manager's close button does: a WM_DELETE_WINDOW client message.
/// (The xdotool on the test machines only has "windowclose", which destroys the window under the program's
/// feet, so the program dies of an X error instead of quitting.)
/// </summary>
internal static class WindowCloseRequest
{
    private const int ClientMessage = 33;

    public static void Send(string display, string windowId)
    {
        ulong window = ulong.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
        IntPtr dpy = XOpenDisplay(display);
        if (dpy == IntPtr.Zero)
        {
            throw new InvalidOperationException($"display {display} cannot be opened");
        }

        try
        {
            ulong protocols = XInternAtom(dpy, "WM_PROTOCOLS", false);
            ulong delete = XInternAtom(dpy, "WM_DELETE_WINDOW", false);
            // XClientMessageEvent inside the 24-long XEvent union (LP64): type, serial, send_event, display,
            // window, message_type, format, then the five data longs.
            var e = new long[24];
            e[0] = ClientMessage;
            e[2] = 1;
            e[3] = dpy.ToInt64();
            e[4] = (long)window;
            e[5] = (long)protocols;
            e[6] = 32;
            e[7] = (long)delete;
            e[8] = 0; // CurrentTime
            if (XSendEvent(dpy, window, false, 0, e) == 0)
            {
                throw new InvalidOperationException("the close request could not be sent");
            }

            XFlush(dpy);
        }
        finally
        {
            XCloseDisplay(dpy);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long eventMask, long[] e);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
