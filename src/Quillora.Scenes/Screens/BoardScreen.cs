namespace Quillora.Scenes;

/// <summary>
/// The puzzle board: the star row over a glass card that holds the sentence, the word bank under it, and
/// the look of each level type. It starts hidden; the board shows itself when a level starts.
/// </summary>
public static class BoardScreen
{
    public const string Name = "Board";

    // The sentence card, under the level screen's top bar.
    const float CardWidth = 936;
    const float CardHeight = 500;
    const float CardTop = 1528;
    const float CardInset = 36;

    // The bank, between the card and the hint buttons.
    const float BankTop = 1000;
    const float BankBottom = 400;

    // A hard level's old candidates drop out of sight below the bank.
    const float WordExitDrop = 160;
    const float CongratulationsHeight = 80;
    const float SmileyWidth = 560;
    const float SmileyHeight = 120;

    const float StarSize = 104;
    const float MiddleStarSize = 128;
    const float StarGap = 8;
    const float BadgeHeight = 64;
    const float BadgeIconSize = 38;
    const float BadgeTextSize = 30;

    static readonly Vector2 CardCentre = new(Screen.Width / 2, CardTop - CardHeight / 2);

    // The sentence sits a little below the card's middle, clear of the stars that overlap its top.
    static readonly Vector2 SentenceCentre = CardCentre - new Vector2(0, 16);
    static readonly Vector2 BankCentre = new(Screen.Width / 2, (BankTop + BankBottom) / 2);

    // Each level type has its own card: plain glass, teal for a started sentence, violet for hard, gold for daily.
    static readonly Box NormalCard = Theme.GlassFace(Theme.CardRadius) with { Shadow = Theme.Shadow };
    static readonly Box MixedCard = NormalCard with { Border = 5, BorderColor = Theme.Teal.WithAlpha(0.85f) };
    static readonly Box HardCard = NormalCard with { Fill = Color.Hex(0x2B1E66).WithAlpha(0.82f), Border = 6, BorderColor = Theme.Violet };
    static readonly Box DailyCard = NormalCard with { Border = 5, BorderColor = Theme.Gold.WithAlpha(0.9f) };

    public static Node Build(MultipleStarReward rescue)
    {
        var answersContent = new DynamicContent { horizontalPadding = 2 * CardInset, horizontalSpace = BoardPieces.SlotGap, verticalSpace = BoardPieces.SlotRowGap };
        var wordsContent = new DynamicContent { horizontalPadding = 2 * Theme.Margin, horizontalSpace = BoardPieces.TileGap, verticalSpace = BoardPieces.TileRowGap };
        var stars = new List<Node>();
        var answersStart = Point("AnswersStartPosition", SentenceCentre);
        var answerSpawn = Point("AnswerSpawnPoint", SentenceCentre);
        var wordSpawn = Point("WordSpawnPoint", BankCentre);
        var wordEnd = Point("WordEndPoint", new(Screen.Width / 2, BankBottom - WordExitDrop));
        var dailyAnswersEnd = Point("DailyLevelAnswerEndPosition", CardCentre);

        var answers = new Node("AnswersParent",
            new Node("Answers").Sized(CardWidth, CardHeight - 2 * CardInset).With(answersContent)).Sized(CardWidth, CardHeight);
        var bank = new Node("WordsParent",
            new Node("Words").Sized(Screen.Width, BankTop - BankBottom).With(wordsContent)).Sized(Screen.Width, BankTop - BankBottom);
        var starRow = StarRow(stars);
        var congratulations = Kit.Text("Well done!", Theme.TitleSize, Theme.White, CardWidth, CongratulationsHeight, shadowed: true).Named("Congratulations").Hidden();
        var smiley = Smiley(out var smileyParticle);

        var parent = Hud.PanelRoot("BoardParent",
            Card(),
            answers.CentredOn(SentenceCentre),
            starRow.Pinned(Placement.BottomLeft, Screen.Width / 2 - starRow.Width / 2, CardTop - MiddleStarSize / 2),
            congratulations.Pinned(Placement.BottomLeft, CardCentre.X - CardWidth / 2, CardCentre.Y - CongratulationsHeight / 2),
            bank.Pinned(Placement.BottomLeft, 0, BankBottom),
            // The smileys rise from the card's lower edge, across the solved sentence.
            smiley.Pinned(Placement.BottomLeft, CardCentre.X - smiley.Width / 2, CardCentre.Y - CardHeight / 2 - smiley.Height / 2),
            answersStart,
            answerSpawn,
            wordSpawn,
            wordEnd,
            dailyAnswersEnd);

        var board = new Node(Name, parent).Stretched().With(new Canvas { Enabled = false }, out var canvas);
        board.Add(new LevelCanvas
        {
            parent = parent,
            canvas = canvas,
            answersContent = answersContent,
            wordsContent = wordsContent,
            answerSample = BoardPieces.Slot(),
            wordSample = BoardPieces.Tile(),
            answerSpawnPoint = answerSpawn,
            wordSpawnPoint = wordSpawn,
            wordEndPoint = wordEnd,
            answersParent = answers,
            wordsParent = bank,
            starsParent = starRow,
            answersStartPosition = answersStart,
            dailyLevelAnswerEndPosition = dailyAnswersEnd,
            congratulationsText = congratulations,
            stars = stars,
            smileyParticle = smileyParticle,
            multipleStarReward = rescue,
        });
        return board;
    }

    /// <summary>The card behind the sentence, with the badge of a level type that has one.</summary>
    static Node Card() =>
        new Node("Card",
            Badge("HardBadge", "Hard level", Art.Bolt, Theme.SelectionFace with { Radius = Theme.Round, Shadow = 6 }, Theme.White),
            Badge("DailyBadge", "Daily puzzle", Art.Daily, Theme.RewardFace with { Radius = Theme.Round, Shadow = 6 }, Theme.OnGold),
            Badge("MixedBadge", "Finish the sentence", Art.Forward, Theme.PrimaryFace with { Radius = Theme.Round, Shadow = 6 }, Theme.OnTeal))
            .Sized(CardWidth, CardHeight)
            .Pinned(Placement.BottomLeft, CardCentre.X - CardWidth / 2, CardCentre.Y - CardHeight / 2)
            .With(new Image(NormalCard))
            .With(new LevelCanvasSpriteUpdater
            {
                normalLevelSprite = NormalCard,
                mixedLevelSprite = MixedCard,
                hardLevelSprite = HardCard,
                dailyLevelSprite = DailyCard,
            })
            .With(new LevelCanvasObjectUpdater(), out var updater)
            .Also(card => updater.objectForLevelTypes =
            [
                new() { levelType = ChapterLevelType.HARD, gameObject = card.Children[0] },
                new() { levelType = ChapterLevelType.DAILY, gameObject = card.Children[1] },
                new() { levelType = ChapterLevelType.MIXED, gameObject = card.Children[2] },
            ]);

    /// <summary>A pill on the card's lower edge that names the kind of level, by icon as well as by colour.</summary>
    static Node Badge(string name, string text, Picture icon, Box face, Color ink)
    {
        var label = BoardPieces.FittedText(text, BadgeTextSize, ink, BadgeHeight - Theme.Lip);
        var content = Kit.Row(Theme.Gap / 2, Kit.Icon(icon, BadgeIconSize, ink), label);
        return new Node(name, content.At(0, Theme.Lip / 2))
            .Sized(content.Width + 2 * Theme.Gap, BadgeHeight)
            .Pinned(Placement.Bottom, 0, -BadgeHeight / 2)
            .With(new Image(face))
            .Hidden();
    }

    /// <summary>The smileys that a solved started sentence sends up.</summary>
    static Node Smiley(out Particles particles) =>
        new Node("Smiley").Sized(SmileyWidth, SmileyHeight).With(new Particles
        {
            Sprites = [Art.SmileyGrin, Art.SmileyLove, Art.SmileyWink, Art.Sparkle],
            Burst = 26,
            Lifetime = 1.1f,
            Size = 92,
            Speed = 900,
            Spread = 70,
            Gravity = 1300,
            Spin = 120,
        }, out particles);

    /// <summary>Three stars over the card; a lost star leaves its empty outline behind.</summary>
    static Node StarRow(List<Node> stars)
    {
        Node Star(float size)
        {
            var star = Kit.Picture(Art.Star, size).Named("Star");
            stars.Add(star);
            return new Node("StarPlace", star).Sized(size, size).With(new Image(Art.StarEmpty));
        }

        var row = Kit.Row(StarGap, Star(StarSize), Star(MiddleStarSize), Star(StarSize)).Named("Stars");
        // The middle star stands a little higher, as on the success screen.
        row.Children[1].AnchoredPosition += new Vector2(0, 18);
        return row;
    }

    static Node Point(string name, Vector2 world) => new Node(name).CentredOn(world);

    /// <summary>Puts the node's centre at a point of the screen; its parent covers the screen.</summary>
    static Node CentredOn(this Node node, Vector2 world)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, new(0.5f), world);
        return node;
    }
}
