using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillora.Desktop;

/// <summary>Runs the game in its window until the player closes it, presses Ctrl+C or the system asks it to end.</summary>
sealed unsafe class DesktopGame
{
    // While minimised the game waits for the window to come back, looking up this often.
    const double MinimisedWaitSeconds = 0.25;

    readonly GameWindow window;
    readonly Stage stage;
    readonly AudioDevice audio;
    volatile bool quitSignalled;
    bool pointerDown;
    bool minimised;

    DesktopGame(GameWindow window, Stage stage, AudioDevice audio) => (this.window, this.stage, this.audio) = (window, stage, audio);

    /// <summary>
    /// Plays until the end. What can't start fails with a <see cref="StartupException"/>, in this order:
    /// the settings, the profile (a second copy on it, or one that can't be written), the display; all
    /// before the scene is built.
    /// </summary>
    public static void Run(string profileFolder, string scene)
    {
        var icon = GameWindow.DrawIcon();
        Task.Run(Label.PreloadFonts);
        WarmUpLevelReading();
        var settings = Settings.Load(profileFolder);
        var host = new DesktopHost(settings.Device.Seed);
        try
        {
            var session = new GameSession(host, profileFolder, settings, scene, beforeLoad: GameWindow.StartVideo);
            var log = new LogFile(session.Profile.Folder, settings, Device.Id);
            host.StartLog(log);
            try
            {
                PreloadShownPictures(session.Stage.Root);
                DesktopGame? game = null;
                using var window = new GameWindow(icon: icon, onDisplayLost: () =>
                {
                    // Nothing may touch the display any more: the game winds down unseen, saves and is gone.
                    game?.WindDown(windowGone: true);
                    session.Dispose();
                    log.Dispose();
                });
                using var audio = new AudioDevice(session.Stage.Mixer);
                if (audio.IsSilent)
                    Log.Info("There is no sound device, so the game runs silent.");
                game = new DesktopGame(window, session.Stage, audio);
                using (PosixSignalRegistration.Create(PosixSignal.SIGINT, game.Signalled))
                using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, game.Signalled))
                    game.Loop();
                game.WindDown(windowGone: window.IsLost);
            }
            finally
            {
                session.Dispose();
                log.Dispose();
            }
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>
    /// Reads the level files once on another thread and drops what it read, so that their reader is compiled
    /// by the time the scene reads them on the main thread, where compiling it would hold up the first frame.
    /// </summary>
    static void WarmUpLevelReading() => Task.Run(() =>
    {
        try
        {
            LevelFiles.English(LevelFiles.ShippedFolder);
            LevelFiles.Tree(LevelFiles.ShippedFolder);
        }
        catch (StartupException)
        {
            // The scene's own reading says what is wrong with them.
        }
    });

    /// <summary>Reads the pictures that the first frame shows on other threads, while the window opens.</summary>
    static void PreloadShownPictures(Node root)
    {
        var shown = root.AllBelow<Image>().Where(image => image.Node.ActiveInHierarchy).Select(image => image.Sprite).OfType<Picture>().Distinct().ToList();
        Task.Run(() => Parallel.ForEach(shown, picture => picture.Preload()));
    }

    void Signalled(PosixSignalContext signal)
    {
        signal.Cancel = true;
        quitSignalled = true;
    }

    void Loop()
    {
        var last = Stopwatch.GetTimestamp();
        var due = last;
        var shown = false;
        while (!quitSignalled && !stage.QuitRequested && !window.IsLost)
        {
            if (!TakeEventsUntil(due))
                return;
            var now = Stopwatch.GetTimestamp();
            if (minimised)
            {
                due = now + (long)(MinimisedWaitSeconds * Stopwatch.Frequency);
                continue;
            }
            var seconds = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            stage.Frame(seconds);
            audio.Drain(seconds);
            if (window.Present(stage) is not null && !shown)
            {
                shown = true;
                Log.Info($"The first frame was shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start.");
            }
            due = Math.Max(due + FramePeriod(), now);
        }
    }

    /// <summary>The time between frames that the stage asks for, by its frame rate or by the display's refresh.</summary>
    long FramePeriod()
    {
        var rate = stage.VerticalSyncCount > 0 ? window.RefreshRate / stage.VerticalSyncCount
            : stage.TargetFrameRate > 0 ? stage.TargetFrameRate
            : 60;
        return (long)(Stopwatch.Frequency / rate);
    }

    /// <summary>Handles the window's events until the moment comes; false once the player has closed it.</summary>
    bool TakeEventsUntil(long due)
    {
        SDL_Event happened;
        while (!quitSignalled && !window.IsLost)
        {
            var waitMilliseconds = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due).TotalMilliseconds;
            var got = waitMilliseconds >= 1
                ? SDL_WaitEventTimeout(&happened, (int)waitMilliseconds)
                : SDL_PollEvent(&happened);
            if (!got && waitMilliseconds < 1)
                return true;
            if (got && !Take(happened))
                return false;
        }
        return false;
    }

    bool Take(SDL_Event happened)
    {
        var input = stage.Input;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_WINDOW_DESTROYED:
                return false;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointerDown = true;
                input.PointerDown(window.ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when pointerDown:
                input.PointerMove(window.ToWorld(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT && pointerDown:
                pointerDown = false;
                input.PointerUp(window.ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = happened.wheel;
                var notches = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
                input.Wheel(window.ToWorld(wheel.mouse_x, wheel.mouse_y), notches);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(Marshal.PtrToStringUTF8((IntPtr)happened.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                minimised = true;
                stage.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN when minimised:
                minimised = false;
                stage.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.Resized();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.ShowAgain();
                break;
        }
        return true;
    }

    void Press(SDL_KeyboardEvent key)
    {
        var input = stage.Input;
        switch (key.key)
        {
            case SDL_Keycode.SDLK_ESCAPE when !key.repeat:
                input.Press(Key.Back);
                break;
            case SDL_Keycode.SDLK_BACKSPACE:
                input.Press(Key.Backspace);
                break;
            case SDL_Keycode.SDLK_V when (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0:
                input.Press(Key.Paste);
                break;
        }
    }

    /// <summary>
    /// Before the game is taken down it runs on for a moment, unseen and unheard and deaf to the player,
    /// so that whatever is on its way (coins flying to their counter) lands and is saved.
    /// </summary>
    void WindDown(bool windowGone = false)
    {
        if (!windowGone)
            window.Hide();
        audio.Mute();
        const float step = 1 / 60f;
        for (var run = 0f; run < GameSession.WindDownSeconds; run += step)
            stage.Frame(step);
    }
}
