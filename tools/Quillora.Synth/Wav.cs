/*
 * Encodes a sound as a WAV file, checking its peak before touching the disk so that a refused
 * sound overwrites nothing.
 */
namespace Quillora.Synth;

/// <summary>Writes 16-bit mono PCM with the plain 44-byte header.</summary>
internal static class Wav
{
    private const short BytesPerSample = 2;

    public static void Write(string path, Sound sound)
    {
        // The negation also refuses a NaN peak, which AtLoudness makes of pure silence.
        if (!(sound.Peak < 1))
        {
            throw new InvalidOperationException($"{path} would clip: its peak is {sound.Peak:F2}.");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new BinaryWriter(File.Create(path));
        var dataSize = sound.Length * BytesPerSample;

        file.Write("RIFF"u8);
        // Bytes after this field: the 44-byte header less its first 8, plus the samples.
        file.Write(36 + dataSize);
        file.Write("WAVEfmt "u8);
        file.Write(16); // size of the format chunk
        file.Write((short)1); // PCM
        file.Write((short)1); // channels
        file.Write(Sound.Rate);
        file.Write(Sound.Rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(8 * BytesPerSample));
        file.Write("data"u8);
        file.Write(dataSize);

        for (var i = 0; i < sound.Length; i++)
        {
            // A peak below 1 keeps this within ±32767, so the cast cannot overflow.
            file.Write((short)Math.Round(sound[i] * short.MaxValue));
        }
    }
}
