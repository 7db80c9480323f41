namespace Quillora.Game;

/// <summary>The clips of one sound type, played in turn.</summary>
public sealed class SoundClip
{
    public SoundType soundType;
    public List<AudioClip> clips = [];

    /// <summary>The position of the next clip to play; it only grows, and wraps around the list when read.</summary>
    public int targetClipIndex;
}
