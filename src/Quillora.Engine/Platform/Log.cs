namespace Quillora.Engine;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>A failure that was expected and dealt with.</summary>
    Error,

    /// <summary>An exception that nothing handled: always a fault in the program.</summary>
    Unhandled,
}

public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    internal static void Exception(Exception error) => Write(LogLevel.Unhandled, error.ToString());

    internal static void Guard(Action action) => Guard(action, static run => run());

    internal static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    static void Write(LogLevel level, string message) => Stage.Current?.Host.Write(level, message);
}
