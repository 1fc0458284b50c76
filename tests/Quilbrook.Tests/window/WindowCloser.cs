/*
 * Sends a window the WM_DELETE_WINDOW client message over a short-lived X connection of its own.
 * The message only asks: the program that owns the window decides what to do with it.
 */
using System.Runtime.InteropServices;

namespace Quilbrook.Tests;

/// <summary>Asks a window of an X server to close, as the close button of a window manager does.</summary>
internal static class WindowCloser
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessageType = 33;

    public static void Close(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        // A zero handle means that no connection opened, so this stands before the try: there
        // would be nothing to close.
        Assert.NotEqual(0, connection);
        try
        {
            var message = new ClientMessage
            {
                Type = ClientMessageType,
                Window = (nuint)window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", 0),
            };
            // With no propagation and an empty event mask, the event goes to the client that
            // created the window. A nonzero result does not prove delivery.
            Assert.NotEqual(0, XSendEvent(connection, (nuint)window, 0, 0, ref message));
            // XSendEvent only queues the request; flushing writes it to the server.
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>The client message of an X event, in the size of the whole event.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessage
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        /// <summary>
        /// Format 32 has Xlib read the data as C longs, hence the pointer-sized fields.
        /// </summary>
        public nint Data0;
        public nint Data1;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ClientMessage message);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
