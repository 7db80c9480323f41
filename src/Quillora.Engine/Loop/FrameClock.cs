/*
 * Keeps real and game time side by side: Advance moves both once per frame, and TakeFixedStep is
 * then called until it returns false, to let fixed steps catch up with scaled time.
 */
namespace Quillora.Engine;

sealed class FrameClock
{
    public const float FixedDelta = 0.02f;

    // After a stall the game goes on from where it was instead of leaping ahead.
    const float LongestFrame = 1 / 3f;

    double fixedTime;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Scaled { get; private set; }
    public double Real { get; private set; }
    public long FrameCount { get; private set; }

    public void Advance(float realSeconds)
    {
        FrameCount++;
        UnscaledDelta = realSeconds;
        Delta = Math.Min(realSeconds, LongestFrame) * Scale;
        Real += realSeconds;
        Scaled += Delta;
    }

    public bool TakeFixedStep()
    {
        // The remainder carries over: with Scaled at 0.05, two steps are taken and the third waits
        // until about 0.06.
        if (fixedTime + FixedDelta > Scaled)
            return false;
        fixedTime += FixedDelta;
        return true;
    }
}
