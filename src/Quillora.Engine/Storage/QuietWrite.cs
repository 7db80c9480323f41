using Microsoft.Data.Sqlite;

namespace Quillora.Engine;

/// <summary>
/// A write to the profile that the game can go on without: the events, the reminders, the session, the local
/// boards. On a full or read-only disk it fails quietly: logged once, then again only after it has worked, and
/// whatever it wrote is written again by the next write of the same kind.
/// </summary>
public sealed class QuietWrite(string what)
{
    readonly Lock state = new();
    bool failing;

    /// <summary>Runs <paramref name="write"/>; false, and logged the first time, when the disk refused it.</summary>
    public bool Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (IsRefusal(error))
        {
            lock (state)
            {
                if (failing)
                    return false;
                failing = true;
            }
            Log.Error($"{what} failed and is given up until the next try: {error.Message}");
            return false;
        }
        lock (state)
            failing = false;
        return true;
    }

    /// <summary>What a full, read-only or vanished disk raises, as opposed to a fault of the program.</summary>
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException or SqliteException;
}
