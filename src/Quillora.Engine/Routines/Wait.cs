namespace Quillora.Engine;

enum FramePhase { FixedStep, Update, EndOfFrame }

/// <summary>What a routine yields to say when it goes on.</summary>
public sealed class Wait
{
    public static readonly Wait NextFrame = new();
    public static readonly Wait FixedStep = new() { Phase = FramePhase.FixedStep };

    /// <summary>The end of this frame, or of the next when asked at the end of this one.</summary>
    public static readonly Wait EndOfFrame = new() { Phase = FramePhase.EndOfFrame };

    Wait() { }

    internal FramePhase Phase { get; private init; } = FramePhase.Update;
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    bool InRealTime { get; init; }

    /// <summary>Seconds of game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Looks now, and then at the end of every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Phase = FramePhase.EndOfFrame, Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    internal double Read(FrameClock clock) => InRealTime ? clock.Real : clock.Scaled;
}
