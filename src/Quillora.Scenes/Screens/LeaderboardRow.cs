namespace Quillora.Scenes;

/// <summary>One player on a leaderboard: rank (a medal for the first three), avatar, name, stars and score.</summary>
public static class LeaderboardRow
{
    const float RankWidth = 100;
    const float MedalSize = 96;
    const float AvatarSize = 88;
    const float StarsWidth = 130;
    const float StarSize = 40;
    const float ScoreWidth = 160;
    const float Inner = 12;
    const float Margin = 24;

    // The name over the stars, in a row's height.
    const float NameShare = 0.54f;
    const float StackInset = 4;

    static readonly Color RowFill = Color.Hex(0xF4EEE0);
    static readonly Color OwnFill = Color.Hex(0xEFEAFF);

    /// <summary>A row of the list, or with <paramref name="own"/> the player's pinned row, framed in violet.</summary>
    public static Node Build(float width, float height, bool own = false)
    {
        // The name has the width of the stars too, which stand under it: a name of 14 wide letters fits.
        var nameWidth = width - RankWidth - AvatarSize - ScoreWidth - 3 * Inner - 2 * Margin;
        var medals = new[] { Art.Rank1, Art.Rank2, Art.Rank3 }
            .Select((medal, i) => Kit.Picture(medal, MedalSize).Named($"Medal{i + 1}").Hidden())
            .ToList();
        var rank = Line("Rank", RankWidth, height, Theme.HeadingSize, TextAlign.Center);
        var name = Line("Name", nameWidth, height * NameShare, Theme.BodySize, TextAlign.Left);
        var stars = Line("Stars", StarsWidth - StarSize - 8, height * (1 - NameShare), Theme.SmallSize, TextAlign.Left);
        var score = Line("Score", ScoreWidth, height, Theme.HeadingSize, TextAlign.Right);
        var avatar = Kit.Picture(Art.Avatars.FirstOrDefault() ?? Art.Star, AvatarSize).Named("Avatar");

        var sample = new LaeaderboardUserSample
        {
            rankText = rank.Get<Label>(),
            usernameText = name.Get<Label>(),
            starText = stars.Get<Label>(),
            pointText = score.Get<Label>(),
            rankbadges = medals,
            avatar = avatar.Get<Image>(),
        };

        var face = own
            ? new Box(OwnFill, Theme.TileRadius + 8) { Border = 6, BorderColor = Theme.Violet, Lip = 6, LipColor = Theme.VioletLip, Shadow = Theme.Shadow }
            : new Box(RowFill, Theme.TileRadius);
        return new Node(own ? "Player" : "Row",
                Kit.Row(Inner,
                    new Node("RankSlot", [.. medals, rank.At(0, 2)]).Sized(RankWidth, height),
                    avatar,
                    new Node("NameAndStars",
                            name.Pinned(Placement.TopLeft, 0, -StackInset),
                            Kit.Row(8, Kit.Picture(Art.Star, StarSize), stars).Pinned(Placement.BottomLeft, 0, StackInset))
                        .Sized(nameWidth, height),
                    score))
            .Sized(width, height)
            .With(new Image(face))
            .With(sample);
    }

    /// <summary>A line of text from outside the game: read as plain text, never as tags.</summary>
    static Node Line(string name, float width, float height, float size, TextAlign align) =>
        new Node(name).Sized(width, height).With(new Label("", size) { Color = Theme.Ink, MinFontSize = Theme.MinTextSize, Align = align, Rich = false });
}
