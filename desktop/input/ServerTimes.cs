using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Input;

/// <summary>
/// Pairs SDL's mouse button events with the time that the X server stamped on the events they came from, which SDL
/// keeps to itself: its own stamp says when it read the event, and so differs between a click and the copy that X
/// tells of it, while the server's is the same. A hook sees each X event just before SDL makes its own of it, and a
/// watch sees SDL's the moment it is made, on the same thread, so the one stamp is paired with the other.
/// </summary>
internal sealed unsafe class ServerTimes : IDisposable
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private readonly Queue<(ulong Read, long Stamped)> _paired = new();
    private GCHandle _self;
    private long? _latest;

    private ServerTimes()
    {
        _self = GCHandle.Alloc(this);
        SDL_SetX11EventHook(&SeeXEvent, GCHandle.ToIntPtr(_self));
        SDL_AddEventWatch(&SeeSdlEvent, GCHandle.ToIntPtr(_self));
    }

    /// <summary>Starts pairing where the window is X's; elsewhere there is nothing to pair, and so null.</summary>
    public static ServerTimes? Start() => SDL_GetCurrentVideoDriver() == "x11" ? new ServerTimes() : null;

    /// <summary>The server's time of a button event that SDL has handed over, or null where it is not known.</summary>
    public long? Of(in SDL_MouseButtonEvent e)
    {
        while (_paired.TryPeek(out var next) && next.Read <= e.timestamp)
        {
            _paired.Dequeue();
            if (next.Read == e.timestamp) return next.Stamped;
        }

        return null;
    }

    public void Dispose()
    {
        SDL_RemoveEventWatch(&SeeSdlEvent, GCHandle.ToIntPtr(_self));
        SDL_SetX11EventHook(null, 0);
        _self.Free();
    }

    [DllImport("SDL3")]
    private static extern void SDL_SetX11EventHook(delegate* unmanaged<nint, XEventHead*, byte> hook, nint data);

    /// <summary>Notes the time of a button's X event. Any other event forgets it, so no stamp outlives its event.</summary>
    [UnmanagedCallersOnly]
    private static byte SeeXEvent(nint self, XEventHead* e)
    {
        var times = (ServerTimes)GCHandle.FromIntPtr(self).Target!;
        times._latest = ButtonTime(e);
        return 1;
    }

    /// <summary>The server's time of a press or release, told by the core protocol or by the input extension.</summary>
    private static long? ButtonTime(XEventHead* e)
    {
        if (e->Type is ButtonPress or ButtonRelease) return (long)((XButtonEvent*)e)->Time;
        if (e->Type != GenericEvent) return null;

        // The cookie names the kind of its event, so the data behind it is read only when that is a button's.
        var cookie = (XGenericEventCookie*)e;
        if (cookie->EventType is not (ButtonPress or ButtonRelease) || cookie->Data == null) return null;
        return (long)((XIDeviceEvent*)cookie->Data)->Time;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static SDLBool SeeSdlEvent(nint self, SDL_Event* e)
    {
        var times = (ServerTimes)GCHandle.FromIntPtr(self).Target!;
        if (e->Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            && times._latest is { } stamped)
            times._paired.Enqueue((e->button.timestamp, stamped));
        return true;
    }

    // The heads of Xlib's event records, as far as they are read here. A C long is as wide as a pointer on every
    // system that runs X.
    [StructLayout(LayoutKind.Sequential)]
    private struct XEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XButtonEvent
    {
        public XEventHead Head;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XEventHead Head;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIDeviceEvent
    {
        public XEventHead Head;
        public int Extension;
        public int EventType;
        public nuint Time;
    }
}
