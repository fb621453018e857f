/*
 * Opens a separate X connection, selects raw button presses and releases on the root window, and
 * feeds the left button's edges to a MissedClickFinder, which matches them against the presses the
 * polls saw. TryOpen turns a missing library into a null result with a reason; Open does the
 * handshake and closes the connection when the server refuses a step. The instance then owns the
 * connection: InputCollector calls Read after a poll and passes Handle on as a wake-up source.
 * After Dispose, Read does nothing and Handle gives -1.
 */
using System.Runtime.InteropServices;

namespace Velto.Desktop.Input;

/// <summary>
/// The X server's raw button events (the input extension, version 2) on a connection of our own.
/// They arrive even when a press and its release reach the window together, which the window's
/// own events then lose. Linux with X11 only; elsewhere <see cref="TryOpen"/> gives null.
/// </summary>
internal sealed unsafe class XRawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int LeftButton = 1;

    private IntPtr display;
    private readonly int opcode;
    private readonly int handle;

    private XRawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        handle = XConnectionNumber(display);
    }

    /// <summary>Opens the side channel, or gives null with the reason when there is none.</summary>
    public static XRawButtons? TryOpen(out string reason)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no X11 display";
            return null;
        }
        // DllImport loads a library at the first call into it, so a missing one shows up as an
        // exception from inside Open.
        try
        {
            return Open(out reason);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "libX11 or libXi is missing (" + e.Message + ")";
            return null;
        }
    }

    private static XRawButtons? Open(out string reason)
    {
        IntPtr d = XOpenDisplay(IntPtr.Zero);
        if (d == IntPtr.Zero)
        {
            reason = "the X display did not open";
            return null;
        }
        // From version 2.1 on, raw events keep coming during a grab, such as the one a press on a window starts.
        int major = 2, minor = 2;
        // The server assigns the extension's opcode at run time; it is kept because Read needs it
        // to recognise this extension's events. No instance owns the connection yet, so a refusal
        // here or below has to close it.
        if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0)
        {
            _ = XCloseDisplay(d);
            reason = "the X server has no input extension 2.2";
            return null;
        }
        byte* bits = stackalloc byte[4];
        // One bit per event type, eight to a byte: press 15 is bit 7 of byte 1, release 16 is bit
        // 0 of byte 2. An event type above 31 would need a longer mask and mask_len.
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
        if (XISelectEvents(d, XDefaultRootWindow(d), &mask, 1) != 0)
        {
            _ = XCloseDisplay(d);
            reason = "the X server refused the raw button events";
            return null;
        }
        // Xlib buffers requests; flushing sends the selection now rather than at a later call that
        // happens to flush.
        _ = XFlush(d);
        reason = "";
        return new XRawButtons(d, op);
    }

    /// <summary>The connection's socket: it can be read when an event comes.</summary>
    public int Handle => display == IntPtr.Zero ? -1 : handle;

    /// <summary>Reads every waiting event; tells the left button's presses and releases in order.</summary>
    public void Read(MissedClickFinder finder, double now, bool pointerOverWindow)
    {
        if (display == IntPtr.Zero) return;
        XEvent ev;
        // XNextEvent blocks on an empty queue, so XPending has to be asked before each one. Events
        // drained in one call all get the same time, now.
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, &ev);
            var cookie = (XGenericEventCookie*)&ev;
            // XGetEventData comes last so that data is fetched only for this extension's events;
            // once it succeeds, XFreeEventData below must be reached, whichever button it was.
            if (cookie->type != GenericEvent || cookie->extension != opcode || XGetEventData(display, cookie) == 0) continue;
            var raw = (XIRawEvent*)cookie->data;
            if (raw->detail == LeftButton)
            {
                // Root window events cover the whole screen, so a press counts only with the
                // pointer over the window. A release is passed on wherever it happens, so a press
                // inside that ends outside still completes; the finder ignores a release that has
                // no counted press.
                if (cookie->evtype == RawButtonPress && pointerOverWindow) finder.RawPress(now);
                else if (cookie->evtype == RawButtonRelease) finder.RawRelease(now);
            }
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        _ = XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    /// <summary>
    /// Xlib's event union is 24 longs, 192 bytes with 8-byte longs. XNextEvent fills the caller's
    /// buffer, so a smaller size would let it write past the local variable.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XEvent
    {
        public int type;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    /// <summary>
    /// Read through a pointer into Xlib's memory, so only the leading fields are declared. Their
    /// order and widths place detail, the button number; nuint stands for C's unsigned long.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
        public int flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, XEvent* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XConnectionNumber(IntPtr display);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
