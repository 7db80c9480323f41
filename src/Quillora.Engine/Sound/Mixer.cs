namespace Quillora.Engine;

/// <summary>Adds the playing sources together. <see cref="Mix"/> is called from the audio device's thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    const float Ceiling = 0.9f;
    const float LimiterRecovery = 1f / (SampleRate / 5);

    // Volumes glide over a few milliseconds; a jump would click.
    const float VolumeGlide = 1f / (SampleRate / 100);

    readonly List<Voice> voices = [];
    float limiterGain = 1;

    /// <summary>Raised on the main thread whenever a clip starts.</summary>
    public event Action<AudioClip>? Started;

    public float ListenerVolume { get; set; } = 1;

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            foreach (var voice in voices)
                voice.AddTo(output, ListenerVolume);
            voices.RemoveAll(voice => voice.HasEnded);
        }
        foreach (ref var sample in output)
        {
            limiterGain = Math.Min(Math.Min(1, limiterGain + LimiterRecovery), Ceiling / Math.Abs(sample));
            sample *= limiterGain;
        }
    }

    internal void Play(AudioSource source, AudioClip clip)
    {
        if (clip.Samples.IsEmpty)
            return;
        Release(source);
        lock (voices)
            voices.Add(new Voice(source, clip, source.Volume * ListenerVolume));
        Started?.Invoke(clip);
    }

    /// <summary>Cuts a loop off. A single play that has begun rings out, since game time outruns the sound.</summary>
    internal void Release(AudioSource source)
    {
        lock (voices)
            voices.RemoveAll(voice => voice.Source == source && (source.Loop || !voice.HasBegun));
    }

    sealed class Voice(AudioSource source, AudioClip clip, float volume)
    {
        int position;

        public AudioSource Source => source;
        public bool HasBegun => position > 0;
        public bool HasEnded => position >= clip.Samples.Length && !source.Loop;

        public void AddTo(Span<float> output, float listenerVolume)
        {
            var samples = clip.Samples;
            var wanted = source.Volume * listenerVolume;
            foreach (ref var sample in output)
            {
                if (position >= samples.Length)
                {
                    if (!source.Loop)
                        return;
                    position = 0;
                }
                volume += Math.Clamp(wanted - volume, -VolumeGlide, VolumeGlide);
                sample += samples[position++] / 32768f * volume;
            }
        }
    }
}
