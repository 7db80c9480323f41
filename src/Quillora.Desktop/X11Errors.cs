using System.Runtime.InteropServices;
using SDL;

namespace Quillora.Desktop;

/// <summary>
/// Hears of the game's window being destroyed from outside (a tool that closes windows by force, say), which
/// the game takes as the player closing it: by the server's notice, or by a request on the window that
/// fails, on which Xlib would otherwise end the process at once. The display going away altogether leaves no
/// way to carry on, so the game is then given one last chance to save before the process ends.
/// </summary>
static unsafe partial class X11Errors
{
    const string Xlib = "libX11.so.6";

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    const int DestroyNotify = 17;

    // The part of an XEvent that every kind shares, and the window that a destroy notice is about.
    [StructLayout(LayoutKind.Sequential)]
    struct XDestroyWindowEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
    }

    static nuint watched;
    static Action? lastWords;
    static volatile bool windowLost;

    /// <summary>Whether a request on the watched window failed because the window is no longer there.</summary>
    public static bool WindowLost => windowLost;

    /// <summary>Starts to hear the server's errors for this window; <paramref name="onDisplayLost"/> saves, and must not return.</summary>
    public static void Watch(ulong window, Action onDisplayLost)
    {
        (watched, lastWords, windowLost) = ((nuint)window, onDisplayLost, false);
        XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnDisplayLost);
        SDL3.SDL_SetX11EventHook(&OnEvent, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static SDLBool OnEvent(nint userData, nint happened)
    {
        var notice = (XDestroyWindowEvent*)happened;
        if (notice->Type == DestroyNotify && notice->Window == watched)
            Lost();
        return true;
    }

    static void Lost()
    {
        if (!windowLost)
            Log.Warning("The window was destroyed from outside the game, which closes as if the player had closed it.");
        windowLost = true;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ResourceId == watched)
            Lost();
        else
        {
            Log.Warning($"The display refused a request ({error->RequestCode}.{error->MinorCode}) with error {error->ErrorCode}.");
        }
        return 0;
    }

    [UnmanagedCallersOnly]
    static int OnDisplayLost(nint display)
    {
        Log.Warning("The connection to the display was lost; the game saves and ends.");
        lastWords?.Invoke();
        Environment.Exit(0);
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(Xlib)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
