using static Quillora.Synth.Instruments;
using static Quillora.Synth.Notes;

namespace Quillora.Synth;

/// <summary>A slow waltz of sixteen bars: a pad, a harp and a few bells, ending on a chord that leads back to the first.</summary>
internal static class Music
{
    private const double Beat = 60.0 / 72;
    private const double Bar = 3 * Beat;
    private const double Phrase = 2 * Bar;
    private const double Decibels = -27;

    // One row is two bars: a bass note, the chord above it, and the tune as (beat, pitch).
    private static readonly (double Bass, double[] Chord, (double Beat, double Pitch)[] Tune)[] Score =
    [
        (D3, [A3, D4, Fs4, A4], [(0, Fs5), (2, A5), (3, E5)]),
        (B2, [Fs3, D4, Fs4, A4], [(0, D5), (2, Fs5), (3, B4)]),
        (G2, [G3, B3, D4, A4], [(1, B4), (2, D5), (3, Fs5), (5, A5)]),
        (A2, [A3, B3, E4, A4], [(0, E5)]),
        (D3, [A3, D4, Fs4, A4], [(0, Fs5), (2, A5), (3, D6), (5, B5)]),
        (B2, [B3, D4, Fs4, B4], [(0, A5), (2, Fs5), (3, D5)]),
        (G2, [G3, B3, D4, Fs4], [(0, B5), (1.5, A5), (2, Fs5), (3, D5), (5, B4)]),
        (A2, [A3, D4, E4, A4], [(0, E5), (4, D5), (5, E5)]),
    ];

    // The harp climbs the chord, then drifts down it, as (beat, note of the chord).
    private static readonly (double Beat, int Note)[] Figure = [(0.5, 0), (1, 1), (1.5, 2), (2.5, 3), (3.5, 1), (4, 2), (5, 0)];

    public static Sound Loop()
    {
        var hand = new Noise(seed: 72);

        // No two notes are played quite alike.
        Sound Play(Sound note, double beat) => note.At(beat * Beat + 0.008 * (1 + hand.Next())) * (1 + 0.15 * hand.Next());

        var phrases = Score.Select((row, i) =>
        {
            var pad = Pad(1.5 * Phrase, [row.Bass, .. row.Chord]);
            var bass = Play(Pluck(row.Bass, 6), 0);
            var harp = Sound.Mix(Figure.Select(step => Play(Pluck(row.Chord[step.Note], 3), step.Beat)));
            var bells = Sound.Mix(row.Tune.Select(note => Play(Bell(note.Pitch, 4), note.Beat)));

            // The pad leads by a beat and a half: it blooms as its phrase arrives, and no note is struck on the seam.
            return (pad * 0.7 + (bass * 0.45 + harp * 0.35 + bells * 0.36).At(1.5 * Beat)).At(i * Phrase);
        });

        return Sound.Mix(phrases).InRoom(seconds: 3.2, wet: 0.25).Wrap(Score.Length * Phrase).FromZeroCrossing().AtLoudness(Decibels);
    }
}
