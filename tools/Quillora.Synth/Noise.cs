namespace Quillora.Synth;

/// <summary>White noise from a fixed recurrence, so that every run writes the same files.</summary>
internal sealed class Noise(uint seed)
{
    private uint _state = seed;

    /// <summary>The next value, from -1 up to 1.</summary>
    public double Next()
    {
        _state = unchecked(_state * 1664525 + 1013904223);
        return _state / 2147483648.0 - 1;
    }
}
