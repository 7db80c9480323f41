namespace Quillora.Game;

/// <summary>A stand-alone mute flag of the demo; nothing reads it.</summary>
public static class DummyAudioManager
{
    static bool s_isMuted;

    public static bool IsMuted
    {
        get => s_isMuted;
        set
        {
            s_isMuted = value;
            Log.Info(string.Format("Audio state: {0}", value));
        }
    }
}
