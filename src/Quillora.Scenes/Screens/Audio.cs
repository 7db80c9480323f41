namespace Quillora.Scenes;

/// <summary>The sound effects and the music, from the files under assets/sound.</summary>
public static class Audio
{
    static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "sound");

    public static Node Build()
    {
        var effects = new Node("SoundManager");
        effects.Add(new SoundManager { soundClips = Clips() });

        var music = new Node("BackgroundMusic");
        music.Add(new AudioSource { Clip = new AudioClip(Path.Combine(Folder, "music.wav")), Loop = true, PlayOnEnable = true });
        music.Add(new BackgroundMusic());

        return new Node("Audio", effects, music);
    }

    /// <summary>
    /// Each type's clips are the files named after it and numbered from 1: SFX_CLICK_WORD_UP plays
    /// sfx-click-word-up-1.wav, then -2 and so on, so that frequent sounds don't repeat one recording.
    /// </summary>
    public static List<SoundClip> Clips() =>
        [.. Enum.GetValues<SoundType>().Where(type => type != SoundType.NONE).Select(type => new SoundClip
        {
            soundType = type,
            clips = [.. Files(type).Select(path => new AudioClip(path))],
        })];

    static IEnumerable<string> Files(SoundType type)
    {
        var name = type.ToString().ToLowerInvariant().Replace('_', '-');
        for (var number = 1; File.Exists(PathOf(name, number)); number++)
            yield return PathOf(name, number);
    }

    static string PathOf(string name, int number) => Path.Combine(Folder, "effects", $"{name}-{number}.wav");
}
