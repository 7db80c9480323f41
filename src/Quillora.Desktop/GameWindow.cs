using SDL;
using static SDL.SDL3;

namespace Quillora.Desktop;

/// <summary>
/// The window, painted on the CPU straight into its own surface at the display's true resolution. The
/// fixed portrait screen is scaled to fit and the stage's surround picture fills the rest.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Quillora";

    // Of the display's usable height, so that the title bar and a panel still fit.
    const float ShareOfDisplay = 0.9f;
    const int IconSide = 128;

    // The smallest window in which every screen can still be read and tapped: the screen at 3/8 of its
    // size, where its smallest text is 11 pixels high and a control 31 pixels.
    static readonly (int Width, int Height) Smallest = (378, 672);

    readonly SDL_Window* window;
    Painter? painter;
    SDL_Surface* surface;

    /// <summary>Opens a portrait window of that size in points, or one fitted to the display.</summary>
    /// <param name="icon">The icon from <see cref="DrawIcon"/>, when it was begun early; drawn now if not.</param>
    /// <param name="onDisplayLost">Saves the game when the display goes away, for there is no way on; see <see cref="X11Errors"/>.</param>
    public GameWindow((int Width, int Height)? size = null, Task<byte[]>? icon = null, Action? onDisplayLost = null)
    {
        var (width, height) = size ?? FittedToDisplay();
        window = SDL_CreateWindow(Title, width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            throw new StartupException($"The window can't be opened: {SDL_GetError()}");
        Id = SDL_GetWindowID(window);
        if (SDL_GetCurrentVideoDriver() == "x11")
            X11Errors.Watch((ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0), onDisplayLost ?? (() => { }));
        SDL_SetWindowMinimumSize(window, Smallest.Width, Smallest.Height);
        SetIcon((icon ?? DrawIcon()).Result);
        SDL_StartTextInput(window);
        SDL_ShowWindow(window);
        Resized();
    }

    public SDL_WindowID Id { get; }
    public Viewport Viewport { get; private set; }
    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Whether the window was destroyed from outside the game.</summary>
    public bool IsLost => X11Errors.WindowLost;

    /// <summary>The refresh rate of the display that the window is on, or 60 when it is not known.</summary>
    public float RefreshRate => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window)) is var mode && mode is not null && mode->refresh_rate > 0
        ? mode->refresh_rate
        : 60;

    /// <summary>Starts the video system; without a display the game can't start.</summary>
    public static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);

        // Painting on the CPU is far quicker than a GPU-less OpenGL, and the same pixels as the tests'.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Ctrl+C and SIGTERM are the game's to handle, so that it saves before it goes.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open the window on: {SDL_GetError()}");
    }

    /// <summary>Takes the window's new size in pixels after a resize or a move to another display.</summary>
    public void Resized()
    {
        KeepSmallestSize();
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        painter?.Dispose();
        painter = null;
        surface = SDL_GetWindowSurface(window);
        if (surface is null)
            throw new StartupException($"The window can't be painted: {SDL_GetError()}");
        Viewport = new Viewport(surface->w, surface->h);

        // Some systems shrink a minimised window to nothing; there is nothing to paint until it comes back.
        if (surface->w <= 0 || surface->h <= 0)
            return;

        // Skia's BGRA is the byte order of the usual 32-bit window surface; the engine paints nothing else.
        if (surface->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            throw new StartupException($"The window's pixels are laid out as {surface->format}, which the game can't paint.");
        painter = new Painter(Viewport, surface->pixels, surface->pitch);
    }

    /// <summary>
    /// Grows the window back to the smallest size when it was made smaller: not every window manager keeps
    /// to the least size asked for, and a tool can resize the window past it. A minimised window is left be.
    /// </summary>
    void KeepSmallestSize()
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        if (IsMinimised || width <= 0 || height <= 0 || width >= Smallest.Width && height >= Smallest.Height)
            return;
        SDL_SetWindowSize(window, Math.Max(width, Smallest.Width), Math.Max(height, Smallest.Height));
    }

    /// <summary>Paints what changed and shows it; returns what was painted, or null when nothing had changed.</summary>
    public PixelArea? Present(Stage stage)
    {
        if (painter?.Paint(stage) is not { } area)
            return null;
        var rect = new SDL_Rect { x = area.X, y = area.Y, w = area.Width, h = area.Height };
        SDL_UpdateWindowSurfaceRects(window, &rect, 1);
        return area;
    }

    /// <summary>Shows the whole picture again, as when the window comes out from under another.</summary>
    public void ShowAgain() => SDL_UpdateWindowSurface(window);

    public void Hide() => SDL_HideWindow(window);

    /// <summary>For a window that only shows: keeps up with resizes and uncovering, drops all else; false once it is closed.</summary>
    public bool KeepUp()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return false;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Resized();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    ShowAgain();
                    break;
            }
        }
        return true;
    }

    /// <summary>A point of the window, in the units that the mouse reports, as a point on the screen.</summary>
    public Vector2 ToWorld(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        var density = width > 0 ? (float)Viewport.Width / width : 1;
        return Viewport.ToWorld(new Vector2(x, y) * density);
    }

    public void Dispose()
    {
        painter?.Dispose();
        SDL_DestroyWindow(window);
    }

    static (int, int) FittedToDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h <= 0)
            return (540, 960);
        var height = Math.Min(usable.h * ShareOfDisplay, usable.w * ShareOfDisplay * Screen.Height / Screen.Width);
        return (Math.Max(Smallest.Width, (int)(height * Screen.Width / Screen.Height)), Math.Max(Smallest.Height, (int)height));
    }

    /// <summary>Draws the icon on another thread: the first picture drawn takes a while, and the scene can be built meanwhile.</summary>
    public static Task<byte[]> DrawIcon() => Task.Run(() =>
        new Picture(Path.Combine(AppContext.BaseDirectory, "assets", "art", "items", "app-icon.svg")).ToPixels(IconSide));

    void SetIcon(byte[] pixels)
    {
        var icon = SDL_CreateSurface(IconSide, IconSide, SDL_PIXELFORMAT_BGRA32);
        if (icon is null)
            return;
        for (var row = 0; row < IconSide; row++)
            pixels.AsSpan(row * IconSide * 4, IconSide * 4).CopyTo(new Span<byte>((byte*)icon->pixels + row * icon->pitch, IconSide * 4));
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
