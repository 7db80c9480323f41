namespace Quillora.Synth;

/// <summary>A soft room: delay lines that feed one another and lose their treble on every round.</summary>
internal static class Reverb
{
    private const double TrebleKept = 0.55;

    // Primes, so that the echoes never line up into a pitch of their own.
    private static readonly int[] Delays = [601, 773, 947, 1153, 1361, 1583, 1811, 2069, 2341, 2647, 2971, 3323];

    /// <summary>Adds a share of reverberation that takes the given time to fall by 60 dB.</summary>
    public static Sound InRoom(this Sound dry, double seconds, double wet)
    {
        var lines = Delays.Select(delay => new double[delay]).ToArray();
        var gains = Delays.Select(delay => Math.Pow(0.001, delay / (seconds * Sound.Rate))).ToArray();
        var echoes = new double[lines.Length];
        var result = new double[dry.Length + (int)(seconds * Sound.Rate)];

        for (var i = 0; i < result.Length; i++)
        {
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += TrebleKept * (gains[n] * lines[n][i % Delays[n]] - echoes[n]);
            }

            // Taking twice the mean from each line mixes them all without adding energy.
            var mean = echoes.Average();
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % Delays[n]] = echoes[n] - 2 * mean + (n % 2 == 0 ? dry[i] : -dry[i]);
            }

            result[i] = dry[i] + wet * mean * Math.Sqrt(lines.Length);
        }

        return new(result);
    }
}
