using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>A WAV file of 16-bit mono samples at the mixer's rate, read when it is first played.</summary>
public sealed class AudioClip(string path)
{
    const int HeaderBytes = 44;

    byte[]? file;

    public string Name { get; } = Path.GetFileNameWithoutExtension(path);

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples.Length / Mixer.SampleRate;

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>((file ??= File.ReadAllBytes(path)).AsSpan(HeaderBytes));
}
