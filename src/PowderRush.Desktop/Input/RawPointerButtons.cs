using System.Runtime.InteropServices;

namespace PowderRush.Desktop.Input;

/// <summary>
/// The pointer's button presses and releases one by one, as the X server sends them, on a connection of
/// our own. The window's own input keeps only the button's state at the end of each frame, so a press and
/// release within one frame (a touchpad's tap, a quick click) would vanish there; here each is counted.
/// Without an X server (or its input extension) it is simply absent and the window's state is used.
/// </summary>
public sealed unsafe class RawPointerButtons : IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    const int EventBytes = 192;

    readonly IntPtr _display;
    readonly int _opcode;
    readonly byte[] _event = new byte[EventBytes];

    RawPointerButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Whether the left button is down after the events read so far.</summary>
    public bool LeftDown { get; private set; }

    /// <summary>A listener on the display the game runs on, or none where there is no X input extension.</summary>
    public static RawPointerButtons? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = new byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            fixed (byte* p = bits)
            {
                var mask = new EventMask { DeviceId = AllMasterDevices, Length = bits.Length, Bits = p };
                XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            }
            XFlush(display);
            return new RawPointerButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads what came since the last call; returns the left button's presses among them. Presses count
    /// only while <paramref name="overWindow"/>, releases always (a press begun inside ends wherever it ends).
    /// </summary>
    public int ReadLeftPresses(bool overWindow)
    {
        int presses = 0;
        fixed (byte* ev = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, ev);
                var cookie = (EventCookie*)ev;
                if (cookie->Type != GenericEvent || cookie->Extension != _opcode) continue;
                if (!XGetEventData(_display, ev)) continue;
                var raw = (RawEvent*)cookie->Data;
                if (raw->Detail == 1)
                {
                    if (cookie->EventType == RawButtonPress && overWindow) { presses++; LeftDown = true; }
                    else if (cookie->EventType == RawButtonRelease) LeftDown = false;
                }
                XFreeEventData(_display, ev);
            }
        }
        return presses;
    }

    /// <summary>
    /// The pointer on the screen now. The window's own position of the pointer is from the end of the last
    /// frame, before a quick move and click that this frame's presses belong to.
    /// </summary>
    public (int x, int y)? PointerOnScreen()
    {
        var root = XDefaultRootWindow(_display);
        if (!XQueryPointer(_display, root, out _, out _, out int x, out int y, out _, out _, out _)) return null;
        return (x, y);
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId, SourceId, Detail, Flags;
    }

    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern bool XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);
    [DllImport(X11)] static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
