namespace Quillora.Synth;

/// <summary>An immutable run of mono samples, silent outside its length. Times are in seconds.</summary>
internal sealed class Sound(double[] samples)
{
    public const int Rate = 44100;

    public int Length => samples.Length;

    public double Seconds => (double)Length / Rate;

    public double Peak => samples.Max(Math.Abs);

    /// <summary>The RMS of the loudest tenth of a second, about the span over which the ear sums a short sound.</summary>
    public double Loudness
    {
        get
        {
            const int window = Rate / 10;
            double energy = 0, most = 0;
            for (var i = 0; i < Length; i++)
            {
                energy += this[i] * this[i] - this[i - window] * this[i - window];
                most = Math.Max(most, energy);
            }

            return Math.Sqrt(most / window);
        }
    }

    public double this[int index] => index >= 0 && index < Length ? samples[index] : 0;

    public static Sound operator +(Sound a, Sound b) => Mix([a, b]);

    public static Sound operator *(Sound sound, double gain) => sound.Shape((_, sample) => sample * gain);

    /// <summary>Samples a wave once per instant and in order, so the wave may keep state.</summary>
    public static Sound Of(double seconds, Func<double, double> wave) =>
        new([.. Enumerable.Range(0, Count(seconds)).Select(i => wave((double)i / Rate))]);

    public static Sound Mix(IEnumerable<Sound> sounds)
    {
        double[] sum = [];
        foreach (var sound in sounds)
        {
            Array.Resize(ref sum, Math.Max(sum.Length, sound.Length));
            for (var i = 0; i < sound.Length; i++)
            {
                sum[i] += sound[i];
            }
        }

        return new(sum);
    }

    public Sound Shape(Func<double, double, double> ofTimeAndSample) =>
        new([.. samples.Select((sample, i) => ofTimeAndSample((double)i / Rate, sample))]);

    public Sound At(double seconds) => new([.. new double[Count(seconds)], .. samples]);

    public Sound AtLoudness(double decibels) => this * (Math.Pow(10, decibels / 20) / Loudness);

    /// <summary>Eases both ends to exactly zero, so that neither clicks.</summary>
    public Sound Fade(double attack, double release)
    {
        var end = (Length - 1.0) / Rate;
        return Shape((t, sample) => sample * Ease(t / attack) * Ease((end - t) / release));
    }

    /// <summary>Drops the end that stays below a fraction of the peak.</summary>
    public Sound TrimBelow(double fraction)
    {
        var floor = Peak * fraction;
        return new(samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) >= floor) + 1)]);
    }

    /// <summary>Folds what rings past the end back onto the start, as if the previous round had just played.</summary>
    public Sound Wrap(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (var i = 0; i < Length; i++)
        {
            loop[i % loop.Length] += samples[i];
        }

        return new(loop);
    }

    /// <summary>Turns a loop to begin at its first zero crossing, so that its very first play does not click either.</summary>
    public Sound FromZeroCrossing()
    {
        var start = Enumerable.Range(1, Length - 1).First(i => samples[i - 1] * samples[i] <= 0);
        return new([.. samples[start..], .. samples[..start]]);
    }

    private static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    private static double Ease(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));
}
