namespace Quillora.Engine;

/// <summary>The stage's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    public static float Delta => Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static float FixedDelta => FrameClock.FixedDelta;
    public static float RealSinceStart => (float)Clock.Real;

    /// <summary>The local date and time. Every date in the game comes from here.</summary>
    public static DateTime Now => Stage.Current.Host.Clock.GetLocalNow().DateTime;

    static FrameClock Clock => Stage.Current.Clock;
}
