using System.Runtime.InteropServices;

namespace TowerSweep.Desktop.Input;

/// <summary>
/// The left mouse button's presses and lifts in the order the X server saw them, read from a connection
/// of our own through XInput 2's raw button events. raylib keeps only the button's state at the end of
/// each frame, so a click whose press and lift arrive together (a quick click, a touchpad tap) never shows
/// in it; these events keep it. Raw events carry the device's own button numbers, so the pointer mapping
/// (a left-handed swap) is applied here. They carry no position, and raylib may not have read the move
/// that came just before them yet, so the pointer is asked where it is on this same connection.
/// Null where there is no X server, libX11 or XInput 2.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    const int GenericEvent = 35;
    const int MappingNotify = 34;
    const int MappingPointer = 2;
    const int XIAllMasterDevices = 1;
    const int XIRawButtonPress = 15;
    const int XIRawButtonRelease = 16;
    const int LeftButton = 1;
    const int EventBytes = 192;

    // Offsets into Xlib's event structures on 64-bit systems.
    const int CookieExtension = 32;
    const int CookieEvtype = 36;
    const int CookieData = 48;
    const int RawDetail = 56;
    const int MappingRequest = 40;

    readonly Api x;
    readonly nint display;
    readonly int opcode;
    readonly nint root;
    readonly byte[] mapping = new byte[256];
    int mapped;

    X11RawButtons(Api x, nint display, int opcode)
    {
        this.x = x;
        this.display = display;
        this.opcode = opcode;
        root = x.DefaultRootWindow(display);
        ReadMapping();
    }

    public static X11RawButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (Api.Load() is not { } x) return null;
        nint display = x.OpenDisplay(0);
        if (display == 0) return null;
        int opcode, firstEvent, firstError, major = 2, minor = 2;
        bool ready;
        fixed (byte* name = "XInputExtension\0"u8)
            ready = x.QueryExtension(display, name, &opcode, &firstEvent, &firstError) != 0 && x.QueryVersion(display, &major, &minor) == 0;
        if (ready)
        {
            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
            var mask = new EventMask { deviceid = XIAllMasterDevices, mask_len = 3, mask = bits };
            ready = x.SelectEvents(display, x.DefaultRootWindow(display), &mask, 1) == 0;
            x.Flush(display);
        }
        if (ready) return new X11RawButtons(x, display, opcode);
        x.CloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Hands over, in order, every press (true) and lift (false) of the left button since the last call;
    /// when there were any, also where the pointer is now on the screen (null if the server would not say).
    /// </summary>
    public Vector2? Read(ButtonEdges into)
    {
        byte* e = stackalloc byte[EventBytes];
        int before = into.Count;
        while (x.Pending(display) > 0)
        {
            x.NextEvent(display, e);
            int type = *(int*)e;
            if (type == MappingNotify && *(int*)(e + MappingRequest) == MappingPointer) ReadMapping();
            if (type != GenericEvent || *(int*)(e + CookieExtension) != opcode || x.GetEventData(display, e) == 0) continue;
            int evtype = *(int*)(e + CookieEvtype);
            if (evtype is XIRawButtonPress or XIRawButtonRelease && Logical(*(int*)(*(byte**)(e + CookieData) + RawDetail)) == LeftButton)
                into.Add(evtype == XIRawButtonPress);
            x.FreeEventData(display, e);
        }
        if (into.Count == before) return null;
        nint rootBack, child;
        int rootX, rootY, windowX, windowY;
        uint mask;
        return x.QueryPointer(display, root, &rootBack, &child, &rootX, &rootY, &windowX, &windowY, &mask) != 0 ? new Vector2(rootX, rootY) : null;
    }

    int Logical(int physical) => physical >= 1 && physical <= mapped ? mapping[physical - 1] : physical;

    void ReadMapping()
    {
        fixed (byte* map = mapping) mapped = x.GetPointerMapping(display, map, mapping.Length);
    }

    public void Dispose() => x.CloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>The few Xlib and XInput calls used, looked up once.</summary>
    sealed class Api
    {
        public delegate* unmanaged[Cdecl]<nint, nint> OpenDisplay;
        public delegate* unmanaged[Cdecl]<nint, int> CloseDisplay;
        public delegate* unmanaged[Cdecl]<nint, nint> DefaultRootWindow;
        public delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int> QueryExtension;
        public delegate* unmanaged[Cdecl]<nint, int> Pending;
        public delegate* unmanaged[Cdecl]<nint, byte*, int> NextEvent;
        public delegate* unmanaged[Cdecl]<nint, byte*, int> GetEventData;
        public delegate* unmanaged[Cdecl]<nint, byte*, void> FreeEventData;
        public delegate* unmanaged[Cdecl]<nint, byte*, int, int> GetPointerMapping;
        public delegate* unmanaged[Cdecl]<nint, int> Flush;
        public delegate* unmanaged[Cdecl]<nint, nint, nint*, nint*, int*, int*, int*, int*, uint*, int> QueryPointer;
        public delegate* unmanaged[Cdecl]<nint, int*, int*, int> QueryVersion;
        public delegate* unmanaged[Cdecl]<nint, nint, EventMask*, int, int> SelectEvents;

        public static Api? Load()
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi)) return null;
            var api = new Api();
            bool found = true;
            nint Find(nint library, string name)
            {
                if (NativeLibrary.TryGetExport(library, name, out var address)) return address;
                found = false;
                return 0;
            }
            api.OpenDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)Find(x11, "XOpenDisplay");
            api.CloseDisplay = (delegate* unmanaged[Cdecl]<nint, int>)Find(x11, "XCloseDisplay");
            api.DefaultRootWindow = (delegate* unmanaged[Cdecl]<nint, nint>)Find(x11, "XDefaultRootWindow");
            api.QueryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)Find(x11, "XQueryExtension");
            api.Pending = (delegate* unmanaged[Cdecl]<nint, int>)Find(x11, "XPending");
            api.NextEvent = (delegate* unmanaged[Cdecl]<nint, byte*, int>)Find(x11, "XNextEvent");
            api.GetEventData = (delegate* unmanaged[Cdecl]<nint, byte*, int>)Find(x11, "XGetEventData");
            api.FreeEventData = (delegate* unmanaged[Cdecl]<nint, byte*, void>)Find(x11, "XFreeEventData");
            api.GetPointerMapping = (delegate* unmanaged[Cdecl]<nint, byte*, int, int>)Find(x11, "XGetPointerMapping");
            api.Flush = (delegate* unmanaged[Cdecl]<nint, int>)Find(x11, "XFlush");
            api.QueryPointer = (delegate* unmanaged[Cdecl]<nint, nint, nint*, nint*, int*, int*, int*, int*, uint*, int>)Find(x11, "XQueryPointer");
            api.QueryVersion = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)Find(xi, "XIQueryVersion");
            api.SelectEvents = (delegate* unmanaged[Cdecl]<nint, nint, EventMask*, int, int>)Find(xi, "XISelectEvents");
            return found ? api : null;
        }
    }
}
