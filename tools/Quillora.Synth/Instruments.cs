namespace Quillora.Synth;

/// <summary>The voices. Pitches are in hertz; a struck note's time is how long it takes to fall by 60 dB.</summary>
internal static class Instruments
{
    private const double HighestPartial = 9000;

    /// <summary>A wooden bar under a felt beater.</summary>
    public static Sound Mallet(double pitch, double seconds) =>
        Strike(pitch, seconds, attack: 0.003, [(1, 1, 1), (2, 0.12, 0.5), (4, 0.22, 0.22), (9.2, 0.04, 0.07)]);

    /// <summary>A small bell; the second partial beats slowly against the first.</summary>
    public static Sound Bell(double pitch, double seconds) =>
        Strike(pitch, seconds, attack: 0.003, [(1, 0.8, 1), (1.002, 0.2, 1), (2, 0.25, 0.55), (3, 0.08, 0.35), (5.4, 0.04, 0.1)]);

    /// <summary>A thin disc of metal.</summary>
    public static Sound Coin(double pitch, double seconds) =>
        Strike(pitch, seconds, attack: 0.0015, [(1, 1, 1), (1.5, 0.2, 0.7), (2.76, 0.22, 0.4), (4.1, 0.06, 0.25)]);

    /// <summary>A harp string, plucked with the fingertip a little off its middle.</summary>
    public static Sound Pluck(double pitch, double seconds) =>
        Strike(pitch, seconds, attack: 0.005,
            [.. Enumerable.Range(1, 9).Select(n => (n, Math.Sin(n * 0.3 * Math.PI) / Math.Pow(n, 1.7), Math.Pow(n, -0.7)))]);

    /// <summary>A knuckle on a hollow box.</summary>
    public static Sound Knock(double pitch, double seconds) =>
        Strike(pitch, seconds, attack: 0.002, [(1, 1, 1), (1.58, 0.45, 0.5), (2.57, 0.35, 0.35), (4.2, 0.15, 0.2)]);

    /// <summary>A water drop that slides quickly onto its pitch.</summary>
    public static Sound Drop(double from, double to, double seconds)
    {
        var glide = seconds / 16;
        return Sound.Of(seconds, t =>
        {
            var turns = to * t + (from - to) * glide * (1 - Math.Exp(-t / glide));
            return (Sine(turns) + 0.1 * Sine(2 * turns)) * Decay(t / seconds);
        }).Fade(0.005, seconds / 5);
    }

    /// <summary>A warm chord that swells and sinks, three slightly detuned voices to a note.</summary>
    public static Sound Pad(double seconds, params double[] pitches)
    {
        static double Voice(double turns) => Sine(turns) + 0.25 * Sine(2 * turns) + 0.07 * Sine(3 * turns);

        return Sound.Mix(pitches.Select(pitch => Sound.Of(seconds, t =>
            (0.6 * Voice(pitch * t) + 0.2 * Voice(pitch * 1.003 * t + 0.3) + 0.2 * Voice(pitch * 0.9976 * t + 0.7)) / pitches.Length)))
            .Fade(0.35 * seconds, 0.45 * seconds);
    }

    /// <summary>A breath of air whose colour sweeps from one pitch to another.</summary>
    public static Sound Whoosh(double from, double to, double seconds)
    {
        var noise = new Noise(seed: (uint)(from * to));
        BandPass first = new(width: 0.6), second = new(width: 0.6);
        return Sound.Of(seconds, t =>
        {
            var centre = from * Math.Pow(to / from, t / seconds);
            return second.Next(first.Next(noise.Next(), centre), centre) / Math.Sqrt(centre);
        }).Fade(0.4 * seconds, 0.6 * seconds).AtLoudness(-12);
    }

    /// <summary>Plays notes one after another, letting each ring on under the next.</summary>
    public static Sound Run(Func<double, double, Sound> voice, double gap, double ring, params double[] pitches) =>
        Sound.Mix(pitches.Select((pitch, i) => voice(pitch, ring).At(i * gap)));

    private static Sound Strike(double pitch, double seconds, double attack, (double Ratio, double Gain, double Life)[] partials) =>
        Sound.Mix(
            from partial in partials
            where pitch * partial.Ratio < HighestPartial
            select Sound.Of(seconds, t => partial.Gain * Sine(pitch * partial.Ratio * t) * Decay(t / (seconds * partial.Life))))
        .Fade(attack, seconds / 5);

    private static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    private static double Decay(double progress) => Math.Pow(0.001, progress);
}
