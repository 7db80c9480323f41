namespace Quillora.Game;

/// <summary>The clocks that timed routines count on, each made once and shared.</summary>
public static class TimeHelper
{
    static Func<float>? deltaTimeFunc;
    static Func<float>? unscaledDeltaTimeFunc;
    static Func<float>? fixedDeltaTimeFunc;

    /// <summary>Game time: the frame time under the global time scale.</summary>
    public static Func<float> DeltaTimeFunc => deltaTimeFunc ??= () => Time.Delta;

    /// <summary>Real time.</summary>
    public static Func<float> UnscaledDeltaTimeFunc => unscaledDeltaTimeFunc ??= () => Time.UnscaledDelta;

    public static Func<float> FixedDeltaTimeFunc => fixedDeltaTimeFunc ??= () => Time.FixedDelta;
}
