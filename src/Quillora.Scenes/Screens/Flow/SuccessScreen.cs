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
    const float StepY = 600;
    const float StepWidth = 760;
    const float MarkerSize = 120;
    const float NextY = 370;
    const float LikeY = 150;

    public static Node Build()
    {
        var panel = new GCSuccessPanel();
        var home = Kit.IconButton(Art.Home, panel.OnClickMainMenuButton).Named("MainMenu").TopRight();
        var next = Kit.Button("Level 2", panel.OnClickNextButton).Named("Next").Pinned(Placement.Bottom, 0, NextY - Theme.PrimaryHeight / 2);
        var sentence = Sentence().Pinned(Placement.Bottom, 0, SentenceY - SentenceHeight / 2);

        var daily = DailyHeader(out var dailyText).Pinned(Placement.Bottom, 0, HeaderY);
        var dailyNext = Kit.RewardedButton("DAY 1", panel.OnClickDailyNext).Named("DailyNext").Pinned(Placement.Bottom, 0, NextY - 60);

        var (steps, stepText, marker, slider) = StepProgress();
        var like = LikeQuestion.Build(LikeY, out var likePopup).Pinned(Placement.Bottom, 0, LikeY - 110);
        var leaderboard = new Node("Leaderboard").TopLeft().At(Hud.SideInset, -Hud.TopInset - 120);

        var root = Hud.PanelRoot("Root",
            Kit.CoinCounter().TopLeft(),
            home,
            daily,
            sentence,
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
        panel.levelIndexText = stepText;
        panel.dailyQuestHeaderText = dailyText;
        panel.dailyQuestNextButton = dailyNext;
        panel.dailyQuestNextLevelText = dailyNext.GetBelow<Label>();

        root.AddChild(GiftBox.Build(marker.onOpenObjects));
        return new Node("Success", root).Stretched().With(new Canvas(FlowLayers.Success)).With(panel);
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
        var label = Kit.Text("DAILY 1 COMPLETED!", Theme.TitleSize, Theme.OnGold, 760, 110);
        text = label.Get<Label>();
        return new Node("DailyHeader", Kit.Row(Theme.Gap, Kit.Picture(Art.Calendar, 90), label))
            .Sized(880, 140)
            .With(new Image(Theme.RewardFace with { Radius = Theme.Round }));
    }

    /// <summary>The step's bar, the level's number over its left end and the step's gift at its right.</summary>
    static (Node Steps, Label LevelText, ChapterStepCompleteRewardButton Marker, ProgressSlider Slider) StepProgress()
    {
        var barWidth = StepWidth - MarkerSize - Theme.Gap;
        var bar = Kit.ProgressBar(barWidth, Theme.Teal, Theme.TealTop).Named("StepBar");
        bar.Pinned(Placement.Bottom, -(MarkerSize + Theme.Gap) / 2, StepY - Theme.BarHeight / 2);
        var slider = bar.Get<ProgressSlider>();

        var levelText = new Node("LevelNumber")
            .Sized(barWidth / 2, 48)
            .With(new Label("Level 1", Theme.BodySize) { Color = Theme.White, Align = TextAlign.Left, Shadowed = true, MinFontSize = Theme.MinTextSize })
            .Pinned(Placement.BottomLeft, 0, Theme.BarHeight + Theme.Gap / 2);

        var marker = StepGift();
        var steps = new Node("Steps", levelText, marker.Node.Pinned(Placement.BottomRight, 0, -(MarkerSize - Theme.BarHeight) / 2))
            .Sized(StepWidth, Theme.BarHeight + 48 + Theme.Gap)
            .Pinned(Placement.Bottom, 0, StepY - Theme.BarHeight / 2);
        return (steps, levelText.Get<Label>(), marker, slider);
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
