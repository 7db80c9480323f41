using System.Globalization;

namespace Quillora.Game;

/// <summary>The reward at the end of the star track: the next ladder entry, locked, or flying off when it is paid.</summary>
public sealed class ProgressSliderReward : Component
{
    const float PopTime = 0.3f;
    const float FlightTime = 0.65f;

    public Node onOpenObjects = null!;
    public Node onLockedObjects = null!;
    public Node onCompletedObjects = null!;
    public Label rewardText = null!;
    public SelectableStatus selectableStatus;
    public StarRewardData? starRewardData;
    public bool playingAnimation;
    public Image rewardIcon = null!;
    public bool rewardDataChanged;

    public void Init(SelectableStatus status, StarRewardData data)
    {
        rewardDataChanged = data != starRewardData;
        selectableStatus = status;
        starRewardData = data;
        HideLooks();
        rewardIcon.Sprite = ResourcesManager.Instance.GetHintIcon(data.rewardType);

        if (status == SelectableStatus.Locked)
        {
            if (rewardDataChanged)
                new Sequence(Node.ScaleTo(1.1f, PopTime), Node.ScaleTo(1, PopTime));
            onLockedObjects.Active = true;
        }
        else if (status == SelectableStatus.Completed)
        {
            playingAnimation = true;
            Node.ScaleTo(0, PopTime);
            // A kind of reward the ladder cannot pay flies nothing.
            CoinAnimationManager.Instance.Grant(data.rewardType, data.rewardCount, SoundType.SFX_LEVELEND_BOOSTER_WIN, SoundType.SFX_LEVELEND_BOOSTER_FILL,
                Node, icons: data.rewardType == RewardType.ALL_HINT ? 0 : null, onCompleteAnimation: () => playingAnimation = false,
                animationTime: FlightTime);
        }
        rewardText.Text = "x" + data.rewardCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every entry of the ladder is paid: the reward shows a tick and offers nothing more.</summary>
    public void ShowLadderDone()
    {
        HideLooks();
        Node.KillTweens();
        Node.Scale = Vector2.One;
        onCompletedObjects.Active = true;
        starRewardData = null;
    }

    void HideLooks()
    {
        onOpenObjects.Active = false;
        onLockedObjects.Active = false;
        onCompletedObjects.Active = false;
    }
}
