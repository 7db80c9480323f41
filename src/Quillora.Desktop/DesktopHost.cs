using static SDL.SDL3;

namespace Quillora.Desktop;

/// <summary>What the stage gets from the desktop: the system's clock and clipboard, its browser and mail, and the log file.</summary>
sealed class DesktopHost(int seed) : IHost
{
    // Lines written before the profile is known to be ours wait for its log file.
    readonly List<(LogLevel, string)> early = [];
    LogFile? log;

    public TimeProvider Clock => TimeProvider.System;
    public Random Random { get; } = seed == 0 ? new() : new(seed);

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>SDL hands the link to the system's opener directly, never through a shell.</summary>
    public bool Open(Uri link) => SDL_OpenURL(link.AbsoluteUri);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Unhandled)
            Console.Error.WriteLine($"Unhandled: {message.Split('\n')[0]}");
        lock (early)
        {
            if (log is null)
                early.Add((level, message));
            else
                log.Write(level, message);
        }
    }

    public void StartLog(LogFile file)
    {
        lock (early)
        {
            log = file;
            early.ForEach(line => file.Write(line.Item1, line.Item2));
            early.Clear();
        }
    }
}
