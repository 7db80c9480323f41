namespace Quillora.Scenes;

/// <summary>The small popups of the game's flow: the star rescue.</summary>
public static class FlowPopups
{
    const float StarSize = 130;

    /// <summary>Offered when a level is solved with no star left: all three back for an ad.</summary>
    public static Node StarRescue(out MultipleStarReward rescue)
    {
        rescue = new MultipleStarReward();
        var stars = Kit.Row(Theme.Gap / 2,
            Kit.Picture(Art.StarEmpty, StarSize),
            Kit.Picture(Art.StarEmpty, StarSize * 1.2f),
            Kit.Picture(Art.StarEmpty, StarSize));
        var dialog = Kit.Dialog(rescue.OnClickClose,
            stars,
            Kit.Title("No stars this time"),
            Kit.Body("Watch an ad to win back all three stars.", lines: 2),
            Kit.RewardedButton("Get 3 stars", rescue.OnClickRewardedClaim).Named("RescueStars"));
        rescue.parent = dialog;
        return new Node("StarRescue", dialog).Stretched().With(rescue);
    }
}
