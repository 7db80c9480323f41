using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Quillora.Rig;

/// <summary>A line that the game wrote to its log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level}: {Message}";
}

/// <summary>
/// A host without a window: its dates come from a clock that only moves when told to, its chance from a
/// seed, and it keeps what the game logged and which links it opened.
/// </summary>
public sealed class HeadlessHost : IHost
{
    /// <summary>A Monday morning, so that a run's dates are the same every time.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    readonly FakeTimeProvider passing;
    readonly JumpingClock dates;
    readonly ConcurrentQueue<LogLine> lines = [];
    readonly ConcurrentQueue<Uri> opened = [];

    public HeadlessHost(int seed = 1, DateTimeOffset? start = null)
    {
        passing = new FakeTimeProvider(start ?? DefaultStart);
        dates = new JumpingClock(passing);
        Random = new Random(seed);
    }

    public TimeProvider Clock => dates;
    public Random Random { get; }
    public string Clipboard { get; set; } = "";

    /// <summary>Whether a link "opens"; a test may say that nothing on this system can.</summary>
    public bool CanOpenLinks { get; set; } = true;

    public IReadOnlyCollection<LogLine> Lines => lines;
    public IReadOnlyCollection<Uri> OpenedLinks => opened;

    /// <summary>Lets time pass, as it does while the game runs.</summary>
    public void Pass(TimeSpan time) => passing.Advance(time);

    /// <summary>Moves the date, either way, as a player who changes the system clock does.</summary>
    public void JumpDate(TimeSpan by) => dates.Shift += by;

    public bool Open(Uri link)
    {
        opened.Enqueue(link);
        return CanOpenLinks;
    }

    public void Write(LogLevel level, string message) => lines.Enqueue(new(level, message));

    /// <summary>A clock that follows the passing time from wherever the date was last set, also back.</summary>
    sealed class JumpingClock(FakeTimeProvider passing) : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => passing.GetUtcNow() + Shift;
        public override TimeZoneInfo LocalTimeZone => passing.LocalTimeZone;
        public override long TimestampFrequency => passing.TimestampFrequency;
        public override long GetTimestamp() => passing.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            passing.CreateTimer(callback, state, dueTime, period);
    }
}
