using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Thranvale.Playtest.Monkey;

/// <summary>
/// Closes a process's window as its close button does, with the message that a window manager sends on the X display,
/// which a bare display has none to send.
/// </summary>
internal static class CloseButton
{
    private const string X11 = "libX11.so.6";
    private const long ClientMessage = 33;
    private const long FormatOfLongs = 32;

    /// <summary>False when the process shows no window there.</summary>
    public static bool Press(int processId)
    {
        using var search = Process.Start(
            new ProcessStartInfo("xdotool", ["search", "--pid", processId.ToString()]) { RedirectStandardOutput = true }
        )!;
        var windows = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        search.WaitForExit();
        var display = XOpenDisplay(0);
        if (display == 0)
            return false;
        try
        {
            var (protocols, delete) = (
                XInternAtom(display, "WM_PROTOCOLS", 0),
                XInternAtom(display, "WM_DELETE_WINDOW", 0)
            );
            foreach (var window in windows.Select(long.Parse))
            {
                // An XClientMessageEvent in the longs of an XEvent: its type, window, message type, format and data.
                var message = new long[24];
                (message[0], message[4], message[5], message[6], message[7]) = (
                    ClientMessage,
                    window,
                    protocols,
                    FormatOfLongs,
                    delete
                );
                XSendEvent(display, (nint)window, 0, 0, message);
            }
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
        return windows.Length > 0;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11, CharSet = CharSet.Ansi)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, long mask, long[] message);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
