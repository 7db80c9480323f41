namespace Quillora.Synth;

/// <summary>A state-variable band-pass filter whose centre may move from sample to sample.</summary>
internal sealed class BandPass(double width)
{
    private double _low;
    private double _band;

    public double Next(double sample, double hertz)
    {
        var step = 2 * Math.Sin(Math.PI * hertz / Sound.Rate);
        _low += step * _band;
        _band += step * (sample - _low - width * _band);
        return _band * width;
    }
}
