/*
 * Renders each effect take, then the music loop, to WAV files under the one folder named on the
 * command line.
 */
using Quillora.Synth;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Quillora.Synth -- assets/sound");
    return 2;
}

foreach (var effect in Effects.All)
{
    foreach (var (index, take) in effect.Takes.Index())
    {
        // Index() counts from 0, so the first take's name ends in -1.
        Wav.Write(Path.Combine(folder, "effects", $"{effect.Name}-{index + 1}.wav"), effect.Master(take));
    }
}

Wav.Write(Path.Combine(folder, "music.wav"), Music.Loop());
Console.WriteLine($"Wrote {Effects.All.Sum(effect => effect.Takes.Length)} clips and the music to {folder}");
return 0;
