namespace Quillora.Engine;

/// <summary>All that the stage needs from whatever runs it: a window, or a rig without one.</summary>
public interface IHost
{
    TimeProvider Clock { get; }
    Random Random { get; }
    string Clipboard { get; set; }

    /// <summary>Hands a checked link to the system; false when nothing could open it.</summary>
    bool Open(Uri link);

    /// <summary>May be called from any thread.</summary>
    void Write(LogLevel level, string message);
}
