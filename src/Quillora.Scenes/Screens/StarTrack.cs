namespace Quillora.Scenes;

/// <summary>
/// The stars: the counter that shows the player's total, the row of a solved level's stars, the track that
/// fills toward the next star reward, and the layer in which stars fly from the row into both.
/// </summary>
public static class StarTrack
{
    const int FlightSortingOrder = 21;
    const float FlyingStarSize = 110;
    const float TrackWidth = 800;
    const float StarIconSize = 110;
    const float RewardSize = 110;
    const float RewardGap = 14;
    const float RowStarSize = 150;

    /// <summary>The layer of the flying stars, with the star that each flight copies.</summary>
    public static Node Build()
    {
        var sample = Kit.Picture(Art.Star, FlyingStarSize).Named("FlyingStar").With(new StarSample()).Hidden();
        return new Node("StarAnimation", sample)
            .Stretched()
            .With(new Canvas(FlightSortingOrder))
            .With(new StarAnimation { starSample = sample, scaleCurve = Ease.InOutSine });
    }

    /// <summary>The star counter: a glass pill with the star and the total, which the flying stars reach.</summary>
    public static Node Counter()
    {
        var star = Kit.Picture(Art.Star, 66).At(-78, 2).Named("Star");
        var count = Kit.Text("", Theme.HeadingSize, Theme.White, 140, Theme.PillHeight).At(34, 0).Named("Count");
        return Kit.Glass(new(240, Theme.PillHeight), star, count)
            .Named("StarCounter")
            .With(new StarText { icon = star, countText = count.Get<Label>() });
    }

    /// <summary>A solved level's stars: up to three gold ones over their empty places, the middle one larger.</summary>
    public static Node Row(out StarGroup group)
    {
        (float X, float Y, float Size)[] places = [(-170, -20, RowStarSize), (0, 20, RowStarSize * 1.3f), (170, -20, RowStarSize)];
        var gold = places.Select((place, i) => Kit.Picture(Art.Star, place.Size).Named("Star" + (i + 1)).At(place.X, place.Y).PopsIn()).ToList();
        var empty = places.Select(place => Kit.Picture(Art.StarEmpty, place.Size).At(place.X, place.Y));
        group = new StarGroup { stars = gold };
        return new Node("StarRow", [.. empty, .. gold]).Sized(520, RowStarSize * 1.3f + 40).With(group);
    }

    /// <summary>
    /// The track: the star on the left that the stars fly into, the bar with its count, and the next reward
    /// on the right, which flies off to its counter when the bar reaches it and shows a tick once every reward is paid.
    /// </summary>
    public static Node Panel(out StarRewardPanel panel)
    {
        // The bar runs from under the star's middle to just short of the reward, so that nothing hides its end and
        // a bar one star short looks one star short; its fill starts where the star stops covering it.
        var barWidth = TrackWidth - StarIconSize / 2 - RewardSize - RewardGap;
        var bar = Kit.ProgressBar(barWidth, Theme.Gold, Theme.GoldTop).Named("StarBar")
            .Pinned(Placement.BottomLeft, StarIconSize / 2, RewardSize / 2 - Theme.BarHeight / 2);
        bar.Get<ProgressSlider>().barMinimumVerticalSize = StarIconSize / 2;
        var star = Kit.Picture(Art.Star, StarIconSize).Named("TrackStar").Pinned(Placement.BottomLeft, 0, 0);

        var icon = Kit.Picture(Art.HintClue, RewardSize * 0.62f).Named("RewardIcon");
        var amount = Kit.Text("x1", Theme.SmallSize, Theme.White, 80, 44, shadowed: true).Named("Amount");
        var locked = new Node("Next",
            new Node("Disc").Stretched().With(new Image(new Box(Theme.Paper, Theme.Round) { Shadow = 6, Lip = 6, LipColor = Theme.PaperLip })),
            icon,
            new Node("Count", amount).Sized(80, 44).With(new Image(Theme.DeepGlassFace())).Pinned(Placement.Bottom, 0, -22))
            .Stretched();
        var completed = new Node("AllTaken",
            new Node("Disc").Stretched().With(new Image(new Box(Theme.Teal, Theme.Round) { Border = 4, BorderColor = Theme.Paper })),
            Kit.Icon(Art.Tick, RewardSize * 0.5f, Theme.OnTeal)).Stretched().Hidden();
        var open = new Node("Ready", Kit.Picture(Art.Glow, RewardSize * 1.6f)).Stretched().Hidden();
        var reward = new ProgressSliderReward
        {
            onOpenObjects = open,
            onLockedObjects = locked,
            onCompletedObjects = completed,
            rewardText = amount.Get<Label>(),
            rewardIcon = icon.Get<Image>(),
        };
        var rewardNode = new Node("StarReward", open, locked, completed)
            .Sized(RewardSize, RewardSize)
            .Pinned(Placement.BottomRight)
            .With(reward);

        panel = new StarRewardPanel { progressSlider = bar.Get<ProgressSlider>(), progressSliderReward = reward, starIcon = star };
        return new Node("StarTrack", bar, star, rewardNode)
            .Sized(TrackWidth, bar.Height + (RewardSize - Theme.BarHeight) / 2)
            .With(panel);
    }
}
