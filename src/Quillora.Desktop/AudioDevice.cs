using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillora.Desktop;

/// <summary>
/// The system's sound output, fed by the stage's mixer from the device's own thread. Without a device the
/// game runs silent: the mixer is then drained each frame so that finished sounds don't pile up.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    readonly SDL_AudioStream* stream;
    readonly GCHandle self;
    readonly Mixer mixer;
    float[] buffer = new float[Mixer.SampleRate / 10];
    float[]? unheard;

    public AudioDevice(Mixer mixer)
    {
        this.mixer = mixer;
        QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        self = GCHandle.Alloc(this);
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(self));
        if (stream is not null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    public bool IsSilent => stream is null;

    /// <summary>Mixes what a silent frame would have played, and drops it.</summary>
    public void Drain(float seconds)
    {
        if (!IsSilent)
            return;
        var samples = Math.Clamp((int)(seconds * Mixer.SampleRate), 1, Mixer.SampleRate);
        if (unheard is null || unheard.Length != samples)
            unheard = new float[samples];
        mixer.Mix(unheard);
    }

    /// <summary>Stops the sound at once, while the game winds down.</summary>
    public void Mute()
    {
        if (stream is not null)
            SDL_PauseAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        if (self.IsAllocated)
            self.Free();
    }

    /// <summary>
    /// On a machine without a sound card, ALSA's library writes its every failed guess to the terminal;
    /// that the game runs silent is said once, in the log.
    /// </summary>
    static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&IgnoreAlsa);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var device = (AudioDevice)GCHandle.FromIntPtr(userdata).Target!;
        var samples = wantedBytes / sizeof(float);
        if (samples <= 0)
            return;
        if (device.buffer.Length < samples)
            device.buffer = new float[samples];
        var output = device.buffer.AsSpan(0, samples);

        // An exception must not leave this thread, which the system owns: the sound would take the game down.
        try
        {
            device.mixer.Mix(output);
        }
        catch (Exception error)
        {
            output.Clear();
            Log.Error($"Mixing failed: {error.Message}");
        }
        fixed (float* data = output)
            SDL_PutAudioStreamData(stream, (IntPtr)data, samples * sizeof(float));
    }
}
