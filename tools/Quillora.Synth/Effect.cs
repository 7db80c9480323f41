namespace Quillora.Synth;

/// <summary>One sound type: its file name, its loudness in dBFS and the takes that the game plays in turn.</summary>
internal sealed record Effect(string Name, double Decibels, params Sound[] Takes)
{
    /// <summary>Makes a take ready to ship: no inaudible tail, silence at both ends, and the effect's loudness.</summary>
    public Sound Master(Sound take)
    {
        var audible = take.TrimBelow(0.003);
        return audible.Fade(0.001, audible.Seconds / 5).AtLoudness(Decibels);
    }
}
