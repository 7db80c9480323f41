/*
 * Checks SoundManager and BackgroundMusic on a bare stage that holds just the audio nodes. The
 * names of started clips are collected from the mixer in order, and playing effects are seen as
 * children of the SoundManager's node. Time moves only through bare.Frames, so delays and clip
 * ends are exact.
 */
namespace Quillora.Tests;

public sealed class SoundManagerTests : IDisposable
{
    readonly BareStage bare = new();
    readonly List<string> started = [];

    public SoundManagerTests()
    {
        bare.Stage.Root.AddChild(Audio.Build());
        bare.Stage.Mixer.Started += clip => started.Add(clip.Name);
        bare.Frames(1);
    }

    public void Dispose() => bare.Dispose();

    static Node Players => SoundManager.Instance.Node;

    [Fact]
    public void Every_sound_type_has_its_clips_and_frequent_ones_several()
    {
        // ToDictionary throws on a repeated key, so this also proves that no sound type is listed
        // twice.
        var clips = Audio.Clips().ToDictionary(sound => sound.soundType, sound => sound.clips.Count);

        Assert.Equal(Enum.GetValues<SoundType>().Where(type => type != SoundType.NONE), clips.Keys);
        Assert.All(clips.Values, count => Assert.True(count >= 1));
        Assert.Equal(6, clips[SoundType.SFX_CLICK_WORD_UP]);
        Assert.Equal(3, clips[SoundType.SFX_UI_CLICK_GENERIC]);
    }

    [Fact]
    public void Successive_plays_of_a_type_take_its_clips_in_turn_and_each_player_goes_when_its_clip_ends()
    {
        for (var i = 0; i < 4; i++)
            SoundManager.Instance.PlaySFX(SoundType.SFX_BOOSTER_GLASS);
        bare.Frames(1);

        // The type has three clips, so the fourth play comes round to the first.
        Assert.Equal(["sfx-booster-glass-1", "sfx-booster-glass-2", "sfx-booster-glass-3", "sfx-booster-glass-1"], started);
        Assert.Equal(4, Players.Children.Count);
        // Ten seconds of game time, enough for every one of these clips to end.
        bare.Frames(100, seconds: 0.1f);
        Assert.Empty(Players.Children);
    }

    [Fact]
    public void Nothing_plays_for_NONE_nor_when_sound_is_off_by_the_time_the_delay_ends()
    {
        SoundManager.Instance.PlaySFX(SoundType.NONE);
        SoundManager.Instance.PlaySFX(SoundType.SFX_BOX_OPEN, delay: 0.5f);
        bare.Frames(2);
        PlayerPrefsHelper.Sound = false;
        // Well past the delay, which the next test measures at 16 frames. The switch is turned off
        // while the effect still waits, so it has to be read when the delay ends, not when PlaySFX
        // is called.
        bare.Frames(30);

        Assert.Empty(started);
        Assert.Empty(Players.Children);
    }

    [Fact]
    public void A_delayed_effect_waits_its_game_time()
    {
        SoundManager.Instance.PlaySFX(SoundType.SFX_BOX_OPEN, delay: 0.5f);

        Assert.Equal(16, bare.FramesUntil(() => started.Count > 0));
    }

    [Fact]
    public void The_music_switch_takes_effect_at_once()
    {
        var music = BackgroundMusic.Instance.audioSource;
        Assert.Equal(0, music.Volume);

        PlayerPrefsHelper.Music = true;
        // The volume follows the switch in the next frame, without a restart.
        bare.Frames(1);
        Assert.Equal(1, music.Volume);

        PlayerPrefsHelper.Music = false;
        bare.Frames(1);
        Assert.Equal(0, music.Volume);
    }
}
