namespace Quillora.Scenes;

/// <summary>The level screen around the board: the coins, the level's title, the settings and the three hints.</summary>
public static class LevelScreen
{
    // Over the banner's strip and under the word bank.
    const float HintsBottom = 200;
    const float RewardedWidth = 250;
    const float RewardedHeight = 96;

    // Midway between the settings button and the sentence card's edge, touching neither.
    const float RewardedTop = 152;

    public static Node Build()
    {
        var panel = new GCPlayingPanel();
        var settings = new InGameSettingsPopup();
        var settingsButton = Kit.IconButton(Art.Settings, panel.OnClickSettings).Named("Settings").TopRight();
        var counters = Kit.Row(Theme.Gap / 2, Kit.CoinCounter(), Kit.IconButton(Art.Plus, panel.OnClickShop, Theme.TapTarget).Named("Shop")).Named("Counters").TopLeft();
        var title = Title(counters.Width, settingsButton.Width);

        var hints = BoardHints.Build(out var clue, out var remove, out var help).Pinned(Placement.Bottom, 0, HintsBottom);

        var root = Hud.PanelRoot("Root",
            counters,
            title,
            settingsButton,
            RewardedCoins().Pinned(Placement.TopRight, -Hud.SideInset, -RewardedTop),
            hints,
            // Under the level screen's root, it goes when the level screen goes.
            LevelSettingsPopup.Build(settings));

        panel.parent = root;
        panel.settingsButton = settingsButton.Get<ActionButton>();
        panel.levelText = title.Get<Label>();
        panel.settingsPopup = settings;
        panel.hintsParent = hints;
        (panel.hint1, panel.hint2, panel.hint3) = (clue, remove, help);
        return new Node("Level", root).Stretched().With(new Canvas(FlowLayers.Panels)).With(panel);
    }

    /// <summary>
    /// The level's title, in the middle of the top bar as far as the counters and the settings let it be: a day's
    /// date is a longer title than a level's number, and it must not run into the shop's button.
    /// </summary>
    static Node Title(float countersWidth, float settingsWidth)
    {
        var left = Hud.SideInset + countersWidth + Theme.Gap;
        var right = Screen.Width - Hud.SideInset - settingsWidth - Theme.Gap;
        return Kit.Text("Level 1", Theme.HeadingSize + 4, Theme.White, right - left, Hud.BarHeight, shadowed: true)
            .Pinned(Placement.TopLeft, left, -Hud.TopInset)
            .With(new CentredBetween { Left = left, Right = right })
            .Named("Title");
    }

    /// <summary>
    /// Coins for an ad: it pops in now and then, and says by its mark that it plays an ad. The pop scales an
    /// outer node and the tap's punch the button inside it, so that the two never fight over one scale.
    /// </summary>
    static Node RewardedCoins()
    {
        var count = Kit.Text("100", Theme.HeadingSize, Theme.OnGold, 110, RewardedHeight, sizeToText: true);
        var rewarded = new InGameRewardedButton { countText = count.Get<Label>() };
        var button = new Node("Button",
            Kit.Row(8, Kit.Icon(Art.AdMark, 44, Theme.Ink), Kit.Picture(Art.Coin, 56), count).At(0, Theme.Lip / 2))
            .Stretched()
            .With(new Image(Theme.RewardFace with { Radius = Theme.Round }) { CatchesPointer = true })
            .With(new ActionButton { onClickActionButton = [rewarded.OnClick] })
            .With(rewarded);
        var node = new Node("RewardedCoins", button).Sized(RewardedWidth, RewardedHeight);
        rewarded.parent = node;
        node.Scale = Vector2.Zero;
        return node;
    }
}

/// <summary>Keeps a one-line text on the screen's middle, moved aside only as far as it must to stay within its bounds.</summary>
sealed class CentredBetween : Component
{
    public required float Left { get; init; }
    public required float Right { get; init; }

    string? placed;

    protected override void OnFrame()
    {
        var label = Node.Get<Label>();
        if (label.Text == placed)
            return;
        placed = label.Text;
        var width = Math.Min(label.Measure(float.MaxValue).X * label.ShownFontSize / label.FontSize, Right - Left);
        var centre = Math.Clamp(Screen.Width / 2, Left + width / 2, Right - width / 2);
        Node.AnchoredPosition = Node.AnchoredPosition with { X = centre - Node.Width / 2 };
    }
}
