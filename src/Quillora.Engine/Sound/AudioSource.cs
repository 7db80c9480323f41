/*
 * Plays a clip through the stage's mixer, which reads Volume and Loop live while it sounds.
 */
namespace Quillora.Engine;

public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public bool PlayOnEnable { get; init; }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        // Restarts a loop, but a single play already begun overlaps the new one.
        if (Clip is not null)
            Stage.Current.Mixer.Play(this, Clip);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stage.Current.Mixer.Release(this);
}
