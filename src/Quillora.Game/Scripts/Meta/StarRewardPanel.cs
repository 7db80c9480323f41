namespace Quillora.Game;

/// <summary>
/// The star-reward track: a bar from the ladder's last reached entry to its next one, and the next entry's
/// reward at its end, paid when the player's stars reach it. Past the ladder's last entry the bar stays full.
/// </summary>
public sealed class StarRewardPanel : Component
{
    const float BarSpeed = 0.2f;

    public ProgressSlider progressSlider = null!;
    public ProgressSliderReward progressSliderReward = null!;

    /// <summary>Where the stars of a solved level fly into the track.</summary>
    public Node starIcon = null!;

    public bool playingAnimation;

    // Stars still to be shown. Between two bar steps both animation flags are down for a moment, and a
    // caller that went on then would leave the rest of the stars uncounted when it hides the track.
    int starsToCredit;
    int withheld;

    public bool PlayingRewardAnimation => StepPlaying || starsToCredit > 0;

    /// <summary>Shows <paramref name="star"/> of the saved stars one by one; 0 only brings the track up to date.</summary>
    public void AddStar(int star) => StartRoutine(IEAddStar(star));

    /// <summary>Leaves the last <paramref name="stars"/> saved stars off the track until they are added.</summary>
    public void Withhold(int stars) => withheld = stars;

    public bool HaveReward(int starCount) =>
        starCount != 0 && Database.Instance.NextStarReward(starCount) is { } next && next.requiredStarCount == starCount;

    public IEnumerator IEAddStar(int star)
    {
        if (star == 0)
        {
            var starCount = Shown;
            playingAnimation = true;
            if (Owed(starCount) is { } owed)
            {
                PayOwed(owed);
                yield return Wait.While(() => progressSliderReward.playingAnimation);
            }
            PlayBarStep(starCount, starCount, starCount);
            yield return Wait.While(() => playingAnimation);
            yield break;
        }

        SoundManager.Instance.PlaySFX(SoundType.SFX_LEVELEND_BAR_FILL_STAR);
        starsToCredit += star;
        for (var i = 0; i < star; i++)
        {
            withheld = Math.Max(0, withheld - 1);
            starsToCredit--;
            var starCount = Shown;
            playingAnimation = true;
            PlayBarStep(starCount, starCount - 1, starCount);
            yield return Wait.While(() => CoinAnimationManager.Instance.playingAnimation);
            yield return Wait.While(() => StepPlaying);
        }
    }

    protected override void OnDisable() => starsToCredit = withheld = 0;

    int Shown => PlayerPrefsHelper.Star - withheld;

    // A game ended after a level's stars were saved and before its bar reached an entry leaves that entry passed
    // but unpaid; the track pays it the next time it is brought up to date.
    static StarRewardData? Owed(int starCount) => Database.Instance.starRewardDatas.FirstOrDefault(entry =>
        entry.requiredStarCount > PlayerPrefsHelper.LastStarReward && entry.requiredStarCount <= starCount && entry.requiredStarCount > 0);

    void PayOwed(StarRewardData owed)
    {
        PlayerPrefsHelper.LastStarReward = owed.requiredStarCount;
        progressSliderReward.Init(SelectableStatus.Completed, owed);
    }

    bool StepPlaying => progressSliderReward.playingAnimation || playingAnimation;

    void PlayBarStep(int starCount, int from, int to)
    {
        var next = Database.Instance.NextStarReward(starCount);
        if (next is null)
        {
            // Past the ladder's end the bar shows full, and nothing is left to wait for.
            progressSlider.PlayAnimation(starCount, starCount, from, to, () =>
            {
                progressSliderReward.ShowLadderDone();
                playingAnimation = false;
            }, BarSpeed, 0, false);
            return;
        }

        progressSlider.PlayAnimation(next.requiredStarCount, Minimum(starCount, next), from, to, () =>
        {
            if (starCount != 0 && starCount == next.requiredStarCount)
            {
                PlayerPrefsHelper.LastStarReward = next.requiredStarCount;
                progressSliderReward.Init(SelectableStatus.Completed, next);
            }
            else
            {
                progressSliderReward.Init(SelectableStatus.Locked, next);
            }
            playingAnimation = false;
        }, BarSpeed, 0, false);
    }

    /// <summary>
    /// The entry reached before; on the ladder's last entry, which has none above it to look back from,
    /// the entry before that one, so that the last entry fills its bar and pays like any other.
    /// </summary>
    static int Minimum(int starCount, StarRewardData next)
    {
        if (Database.Instance.PreviousStarReward(starCount) is { } previous)
            return previous.requiredStarCount;
        var ladder = Database.Instance.starRewardDatas;
        return ladder.IndexOf(next) is > 0 and var at ? ladder[at - 1].requiredStarCount : 0;
    }
}
