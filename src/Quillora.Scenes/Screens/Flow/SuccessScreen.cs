namespace Quillora.Scenes;

/// <summary>
/// The level-end screen, top down: the coins and the way home, the solved sentence on a paper card, the
/// step's bar with its gift, Next, and the question whether the level was liked.
/// </summary>
public static class SuccessScreen
{
    const float SentenceY = 1045;
    const float SentenceWidth = 880;
    const float SentenceHeight = 270;
    const float HeaderY = 1365;
    const float TrackY = 790;
    const float MilestonesY = 720;
    const float MilestonesWidth = 680;
    const float StepY = 600;
    const float StepWidth = 760;
    const float MarkerSize = 120;
    const float NextY = 370;
    const float LikeY = 150;
    const float ShelfY = 700;
    const float ShelfWidth = 936;
    const float ShelfHeight = 390;

    public static Node Build()
    {
        var panel = new GCSuccessPanel();
        var home = Kit.IconButton(Art.Home, panel.OnClickMainMenuButton).Named("MainMenu").With(new HomeButton()).TopRight().PopsIn();
        var next = Kit.Button("Level 2", panel.OnClickNextButton).Named("Next").AtHeight(NextY);
        var sentence = Sentence().AtHeight(SentenceY).PopsIn();

        var daily = DailyHeader(out var dailyText).AtHeight(HeaderY);
        var dailyNext = Kit.RewardedButton("DAY 1", panel.OnClickDailyNext).Named("DailyNext").AtHeight(NextY);

        var (steps, stepText, marker, slider) = StepProgress();
        var like = LikeQuestion.Build(LikeY, out var likePopup).Pinned(Placement.Bottom, 0, LikeY - 110);
        var stars = StarTrack.Row(out var starGroup).AtHeight(HeaderY);
        var track = StarTrack.Panel(out var starTrack).AtHeight(TrackY);
        var milestones = DailyCalendar.Milestones(MilestonesWidth).AtHeight(MilestonesY);
        // Its count stands on the landscape here, not on paper.
        milestones.Children.First(child => child.Name == "Solved").Get<Label>().Color = Theme.White;
        var leaderboard = LeaderboardShortcut().TopRight();
        leaderboard.AnchoredPosition -= new Vector2(0, Theme.IconButtonSize + Theme.Gap);

        // Dark glass behind the bars and their counts, whichever of them show, so that any background reads.
        var shelf = new Node("Shelf").Sized(ShelfWidth, ShelfHeight).AtHeight(ShelfY)
            .With(new Image(Theme.GlassFace(Theme.CardRadius)) { Enabled = false })
            .With(new ShownWhileAny { Leaders = [track, steps, milestones] });

        var root = Hud.PanelRoot("Root",
            Hud.Counters(),
            home,
            stars,
            daily,
            sentence,
            shelf,
            track,
            milestones,
            steps,
            slider.Node,
            next,
            dailyNext,
            like,
            leaderboard);

        panel.parent = root;
        panel.nextButton = next.Get<ActionButton>();
        panel.mainMenuButton = home.Get<ActionButton>();
        panel.homeButtonObject = home;
        panel.progressSlider = slider;
        panel.likePopup = likePopup;
        panel.levelsParent = steps;
        panel.chapterStepCompleteRewardButton = marker;
        panel.headerText = sentence;
        panel.leaderboardButton = leaderboard;
        panel.starGroup = starGroup;
        panel.starRewardPanel = starTrack;
        panel.questsRewards = milestones.Get<DailyQuestsRewards>();
        panel.levelIndexText = stepText;
        panel.dailyQuestHeaderText = dailyText;
        panel.dailyQuestNextButton = dailyNext;
        panel.dailyQuestNextLevelText = dailyNext.GetBelow<Label>();

        root.AddChild(GiftBox.Build(marker.onOpenObjects));
        return new Node("Success", root).Stretched().With(new Canvas(FlowLayers.Success)).With(panel);
    }

    /// <summary>The way to the leaderboard, with the note that says why it can't open when it can't.</summary>
    static Node LeaderboardShortcut()
    {
        var note = Kit.Glass(new(320, 64), Kit.Text("", Theme.SmallSize, Theme.White, 300, 64)).Named("Note").Pinned(Placement.Bottom, 0, -72).Hidden();
        var button = Kit.IconButton(Art.Ranks).Named("Leaderboard");
        button.AddChild(note);
        var shortcut = new LeaderboardButton
        {
            showLeaderboardButton = button.Get<ActionButton>(),
            requirementObjects = note,
            requirementText = note.GetBelow<Label>(),
        };
        button.Get<ActionButton>().onClickActionButton = [shortcut.ShowLeaderBoard];
        button.Get<ActionButton>().onClickHasDisable = [shortcut.OnClickHasDisable];
        return button.With(shortcut);
    }

    /// <summary>The solved sentence, the reward of the level, on warm paper.</summary>
    static Node Sentence()
    {
        var text = new Node("Text")
            .Sized(SentenceWidth - 2 * Theme.Padding, SentenceHeight - 2 * Theme.Gap)
            .With(new Label("", Theme.HeadingSize + 4) { Color = Theme.Ink, Wraps = true, MinFontSize = Theme.MinTextSize });
        return Kit.Card(new(SentenceWidth, SentenceHeight), text.At(0, Theme.Lip / 2)).Named("Sentence");
    }

    static Node DailyHeader(out Label text)
    {
        var label = Kit.Text("DAILY 1 COMPLETED!", Theme.TitleSize, Theme.OnGold, 700, 110).Pinned(Placement.Right, -Theme.Padding);
        text = label.Get<Label>();
        return new Node("DailyHeader", Kit.Picture(Art.Calendar, 90).Pinned(Placement.Left, Theme.Padding), label)
            .Sized(880, 140)
            .With(new Image(Theme.RewardFace with { Radius = Theme.Round }));
    }

    /// <summary>The step's bar, the level's number over its left end and the step's gift at its right.</summary>
    static (Node Steps, Label LevelText, ChapterStepCompleteRewardButton Marker, ProgressSlider Slider) StepProgress()
    {
        var barWidth = StepWidth - MarkerSize - Theme.Gap;
        var bar = Kit.ProgressBar(barWidth, Theme.Teal, Theme.TealTop).Named("StepBar").AtHeight(StepY).PopsIn();
        bar.AnchoredPosition -= new Vector2((MarkerSize + Theme.Gap) / 2, 0);

        var levelText = new Node("LevelNumber")
            .Sized(barWidth / 2, 48)
            .With(new Label("Level 1", Theme.BodySize) { Color = Theme.White, Align = TextAlign.Left, Shadowed = true, MinFontSize = Theme.MinTextSize })
            .Pinned(Placement.TopLeft);

        // The gift sits level with the bar's track, which runs along the bar's bottom.
        var marker = StepGift();
        marker.Node.Pinned(Placement.BottomRight, 0, Theme.BarHeight / 2 - MarkerSize / 2);
        // The level's number and the gift come and go with the bar they belong to, not before it.
        var steps = new Node("Steps", levelText, marker.Node).Sized(StepWidth, bar.Height).AtHeight(StepY)
            .With(new ScalesWith { Leader = bar });
        return (steps, levelText.Get<Label>(), marker, bar.Get<ProgressSlider>());
    }

    /// <summary>The step's gift: locked with a padlock, ready and glowing, or taken with a tick.</summary>
    static ChapterStepCompleteRewardButton StepGift()
    {
        var count = Kit.Text("25", Theme.SmallSize, Theme.White, 90, 44, shadowed: true);
        var locked = new Node("Locked",
            Kit.Picture(Art.GiftTeal, MarkerSize).With(new CanvasGroup { Alpha = 0.75f }),
            Kit.Icon(Art.Lock, 44, Theme.White).Pinned(Placement.BottomRight, 4, -4));
        var open = new Node("Open",
            Kit.Picture(Art.Glow, MarkerSize * 1.6f),
            Kit.Picture(Art.GiftCoral, MarkerSize).Named("Gift"));
        var completed = new Node("Completed",
            Kit.Picture(Art.GiftTeal, MarkerSize).With(new CanvasGroup { Alpha = 0.5f }),
            new Node("Tick", Kit.Icon(Art.Tick, 40, Theme.OnTeal))
                .Sized(60, 60)
                .With(new Image(new Box(Theme.Teal, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
                .Pinned(Placement.BottomRight, 4, -4));
        foreach (var look in new[] { locked, open, completed })
            look.Stretched();
        var marker = new ChapterStepCompleteRewardButton
        {
            onLockedObjects = locked,
            onOpenObjects = open,
            onCompletedObjects = completed,
            rewardCount = count.Get<Label>(),
        };
        var node = new Node("StepGift", locked, open, completed, count.Pinned(Placement.Top, 0, 30))
            .Sized(MarkerSize, MarkerSize)
            .With(marker);
        marker.coinStartPosition = node;
        return marker;
    }
}

/// <summary>Keeps a node as large as its leader, and out of sight while the leader is.</summary>
sealed class ScalesWith : Component
{
    public required Node Leader { get; init; }

    // From the frame it is shown, not only from the next.
    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    void Follow() => Node.Scale = Leader.ActiveInHierarchy ? Leader.Scale : Vector2.Zero;
}

/// <summary>Shows the node's picture while any of its leaders is in sight.</summary>
sealed class ShownWhileAny : Component
{
    public required Node[] Leaders { get; init; }

    protected override void OnFrame() =>
        Node.Get<Image>().Enabled = Leaders.Any(leader => leader.ActiveInHierarchy && leader.Scale.X > 0.01f);
}
