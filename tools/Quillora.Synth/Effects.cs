using static Quillora.Synth.Instruments;
using static Quillora.Synth.Notes;

namespace Quillora.Synth;

/// <summary>The score of every sound effect. Wood is for words, metal for coins, bells for rewards, air for movement.</summary>
internal static class Effects
{
    // Loudness in dBFS: the more often a sound plays, and the more of it at once, the further back it sits.
    private const double Fanfare = -18;
    private const double Event = -20;
    private const double Touch = -23;
    private const double Shower = -29;

    public static IReadOnlyList<Effect> All { get; } =
    [
        // Interface
        new("sfx-ui-click-generic", Touch, Each(Click, A5, B5, Fs5)),
        new("sfx-ui-appear-generic", Touch, Each(Appear, D5, E5)),

        // Board
        new("sfx-click-word-up", Touch, Each(WordUp, D5, E5, Fs5, A5, B5, D6)),
        new("sfx-click-word-down", Touch - 2, Each(WordDown, B4, A4, Fs4, E4, D4)),
        new("sfx-wrong-word", Event, Near(
            Mallet(Fs4, 0.45) + Mallet(A4, 0.4) * 0.4 + (Mallet(E4, 0.8) + Mallet(G4, 0.7) * 0.4 + Pluck(B3, 0.8) * 0.6).At(0.17))),
        new("sfx-correct-word", Fanfare, Far(
            Run(Mallet, 0.075, 0.8, D5, Fs5, A5) + Run(Bell, 0.012, 1.7, D6, Fs6, A5).At(0.24) * 0.55 + Pad(1.2, D4, A4, Fs5) * 0.5)),
        new("sfx-smile-emoji", Event, Near(
            Run(Bubble, 0.095, 0.3, A5, Fs5, B5, A5, D6) + Run(Bell, 0.095, 0.8, E6, Fs6).At(0.475) * 0.5)),
        new("sfx-level-start", Event, Far(
            Whoosh(400, 1800, 0.5) * 0.5 + Run(Pluck, 0.07, 1.2, D4, A4, D5, E5).At(0.06) + Bell(A5, 1.3).At(0.36) * 0.6)),

        // The relative minor: graver than the usual start, yet still in key.
        new("stgr-hardlevel-start", Fanfare, Far(
            Whoosh(1400, 300, 0.6) * 0.5 + Run(Knock, 0.2, 0.5, B2, B2) * 0.7 + Run(Pluck, 0.2, 1.4, B3, Fs4)
            + (Run(Pluck, 0.025, 2, B3, D4, B4) * 0.7 + Bell(Fs5, 2) * 0.5).At(0.4) + Pad(1.9, B2, Fs3, D4, Cs5) * 0.7)),

        // Hints
        new("sfx-click-booster", Event, Near(Click(D5) + Run(Bell, 0.05, 0.5, A5, E6).At(0.03) * 0.6)),
        new("sfx-booster-glass", Event, Each(Glint, A5, B5, D6)),
        new("sfx-booster-erase", Event, Near(
            Whoosh(2400, 1100, 0.13) + Whoosh(1200, 2000, 0.12).At(0.1) * 0.8 + Whoosh(2000, 600, 0.22).At(0.19)
            + Drop(D6, D5, 0.3).At(0.27) * 0.7)),

        // End of a level. Three stars leave a frame apart, so any three takes in a row make a chord.
        new("sfx-fillup-star", Touch, Each(Star, D6, Fs6, A6, B5, E6, A5)),
        new("sfx-levelend-bar-fill-star", Event, Far(Run(Bell, 0.06, 0.6, A5, B5, D6, E6, Fs6, A6) + Whoosh(1200, 3600, 0.5) * 0.3)),
        new("sfx-levelend-bar-fill-level", Event, Near(Run(Mallet, 0.055, 0.35, A4, B4, D5, Fs5) * 0.7 + Bell(A5, 0.9).At(0.22))),
        new("sfx-levelend-booster-win", Fanfare, Far(
            Run(Pluck, 0.045, 1, D4, A4, D5, Fs5) + Run(Bell, 0.11, 1.3, A5, D6, Fs6).At(0.18) * 0.8 + Pad(1.1, D4, Fs4, B4) * 0.4)),
        new("sfx-levelend-booster-fill", Touch - 2, Each(pitch => Bubble(pitch, 0.16) + Bell(2 * pitch, 0.25) * 0.3, Fs5, A5, D6)),

        // Gift boxes
        new("sfx-box-jump-land", Event, Each(pitch => Near(Knock(pitch, 0.25) + Drop(pitch, pitch / 2, 0.3) * 0.6), A3, D4)),
        new("sfx-box-open", Fanfare, Far(
            Drop(D4, D5, 0.22) * 1.4 + Whoosh(700, 3800, 0.45) * 0.5
            + Run(Bell, 0.05, 1.2, Fs5, A5, D6, E6, Fs6, A6, D7).At(0.08) * 0.5 + Pad(1.2, D4, A4, E5) * 0.4)),

        // Coins bursting out
        new("sfx-claim-giftcoin", Event, Near(Run(Mallet, 0.07, 0.6, A4, D5) + Spill(A6, Fs6, B6, D7, A6, E7).At(0.07))),
        new("sfx-levelend-coin-appear", Event, Near(Bubble(A5, 0.2) + Spill(D6, Fs6, A6, E6, B6, Fs6, D7).At(0.03))),
        new("sfx-ui-appear-spill", Event, Near(Whoosh(900, 2600, 0.3) * 0.5 + Spill(B6, Fs6, A6, D7, E6, A6, Fs6, B6, D6))),

        // Coins arriving by the dozen: short, dry and on different pitches, so that they do not pile up.
        new("sfx-fillup-giftcoin", Shower, Each(pitch => Coin(pitch, 0.16), D6, Fs6, E6, A6, B5)),
        new("sfx-ui-fillup-coin", Shower, Each(pitch => Coin(pitch, 0.14), Fs6, A6, E6, B6, D7)),
    ];

    private static Sound Click(double pitch) => Mallet(pitch, 0.13) + Knock(pitch / 2, 0.07) * 0.4;

    private static Sound Bubble(double pitch, double seconds) => Drop(0.6 * pitch, pitch, seconds);

    private static Sound Appear(double pitch) => Near(Whoosh(pitch, 3 * pitch, 0.2) * 0.5 + Bubble(pitch, 0.3).At(0.04));

    private static Sound WordUp(double pitch) => Near(Mallet(pitch, 0.4) + Whoosh(pitch, 3 * pitch, 0.14) * 0.12);

    private static Sound WordDown(double pitch) => Near(Drop(1.4 * pitch, pitch, 0.24) + Pluck(2 * pitch, 0.15) * 0.25);

    private static Sound Glint(double pitch) => Far(Run(Bell, 0.07, 0.8, pitch, 1.5 * pitch) + Whoosh(2200, 4200, 0.3) * 0.2);

    private static Sound Star(double pitch) => Near(Bell(pitch, 0.7) + Mallet(pitch / 2, 0.25) * 0.35);

    /// <summary>Coins tumbling out, each later and softer than the last.</summary>
    private static Sound Spill(params double[] pitches) =>
        Sound.Mix(pitches.Select((pitch, i) => Coin(pitch, 0.3).At(0.03 * Math.Pow(i, 1.25)) * Math.Pow(0.88, i)));

    private static Sound Near(Sound dry) => dry.InRoom(seconds: 0.6, wet: 0.14);

    private static Sound Far(Sound dry) => dry.InRoom(seconds: 1.5, wet: 0.2);

    private static Sound[] Each(Func<double, Sound> take, params double[] pitches) => [.. pitches.Select(take)];
}
