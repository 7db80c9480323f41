namespace Quillora.Game;

/// <summary>Keeps the music's volume on the stored Music switch, which takes effect at once.</summary>
public sealed class BackgroundMusic : Component
{
    public static BackgroundMusic Instance { get; private set; } = null!;

    public AudioSource audioSource = null!;

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        audioSource = Node.Get<AudioSource>();
        UpdateMusic();
    }

    // The switch is stored by the settings screens; following it here keeps every writer of it in step.
    protected override void OnFrame() => UpdateMusic();

    public void UpdateMusic() => audioSource.Volume = PlayerPrefsHelper.Music ? 1 : 0;
}
