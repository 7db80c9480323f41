namespace Quillora.Synth;

/// <summary>The notes of D major in hertz (Fs is F sharp). One key lets any effect fall on any bar of the music.</summary>
internal static class Notes
{
    public const double G2 = 98.00, A2 = 110.00, B2 = 123.47;
    public const double Cs3 = 138.59, D3 = 146.83, E3 = 164.81, Fs3 = 185.00, G3 = 196.00, A3 = 220.00, B3 = 246.94;
    public const double Cs4 = 277.18, D4 = 293.66, E4 = 329.63, Fs4 = 369.99, G4 = 392.00, A4 = 440.00, B4 = 493.88;
    public const double Cs5 = 554.37, D5 = 587.33, E5 = 659.26, Fs5 = 739.99, G5 = 783.99, A5 = 880.00, B5 = 987.77;
    public const double Cs6 = 1108.73, D6 = 1174.66, E6 = 1318.51, Fs6 = 1479.98, G6 = 1567.98, A6 = 1760.00, B6 = 1975.53;
    public const double Cs7 = 2217.46, D7 = 2349.32, E7 = 2637.02, Fs7 = 2959.96;
}
