namespace Quillora.Game;

/// <summary>Plays the game's sound effects by type, each on a short-lived source of its own.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager Instance { get; private set; } = null!;

    public List<SoundClip> soundClips = [];

    protected override void OnCreate() => Instance = this;

    /// <summary>Plays the next clip of the type after <paramref name="delay"/> seconds of game time, unless sound is off by then.</summary>
    public void PlaySFX(SoundType soundType, bool loop = false, float delay = 0)
    {
        if (soundType != SoundType.NONE)
            StartRoutine(IEPlaySFX(soundType, loop, delay));
    }

    public IEnumerator IEPlaySFX(SoundType soundType, bool loop = false, float delay = 0)
    {
        yield return Wait.Seconds(delay);
        var sound = soundClips.Find(entry => entry.soundType == soundType);
        if (sound is null || sound.clips.Count == 0 || !PlayerPrefsHelper.Sound)
            yield break;

        var clip = sound.clips[sound.targetClipIndex % sound.clips.Count];
        sound.targetClipIndex++;
        var player = Node.AddChild(new Node(clip.Name));
        var source = player.Add(new AudioSource { Clip = clip, Loop = loop });
        source.Play();
        StartRoutine(DestroyAfter(player, clip.Length));
        yield return Wait.EndOfFrame;
    }

    static IEnumerator DestroyAfter(Node player, float seconds)
    {
        yield return Wait.Seconds(seconds);
        player.Destroy();
    }
}
