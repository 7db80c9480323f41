namespace Quillora.Scenes;

/// <summary>
/// The three hints under the word bank: round paper buttons with their picture, the stock in a coral
/// badge, and once the stock is spent the price in coins instead. Each hint keeps its own place, over a
/// faint socket that stays when the hint is not on offer, so that a hint coming or going never moves the
/// others under the player's finger.
/// </summary>
public static class BoardHints
{
    public const string Name = "Hints";

    const float ButtonSize = 156;
    const float IconSize = 96;
    const float Spacing = 216;
    const float BadgeSize = 60;
    const float PriceWidth = 150;
    const float PriceHeight = 54;
    const float CoinSize = 36;

    // A socket is a little smaller than its button, so that it hides wholly behind it.
    const float SocketInset = 16;

    static readonly Box SocketFace = new(Color.White.WithAlpha(0.06f), Theme.Round) { Border = 3, BorderColor = Theme.GlassEdge };

    // Room for a price of four digits.
    const float PriceTextWidth = 96;

    public static Node Build(out HintButton clue, out HintButton remove, out HintButton help)
    {
        var hints = new Node(Name,
            Socket().At(-Spacing, 0),
            Socket().At(0, 0),
            Socket().At(Spacing, 0),
            Hint("Clue", HintType.CLUE, Art.HintClue, out clue).At(-Spacing, 0),
            Hint("Remove", HintType.REMOVE, Art.HintRemove, out remove).At(0, 0),
            Hint("Help", HintType.HELP, Art.HintHelp, out help).At(Spacing, 0));
        return hints.Sized(2 * Spacing + ButtonSize, ButtonSize + PriceHeight);
    }

    static Node Socket() =>
        new Node("Socket").Sized(ButtonSize - SocketInset, ButtonSize - SocketInset).With(new Image(SocketFace));

    static Node Hint(string name, HintType type, Picture art, out HintButton button)
    {
        var count = Kit.Text("0", Theme.SmallSize, Theme.White, BadgeSize, BadgeSize);
        var badge = new Node("Count", count)
            .Sized(BadgeSize, BadgeSize)
            .Pinned(Placement.TopRight, 8, 8)
            .With(new Image(new Box(Theme.Coral, Theme.Round) { Border = 4, BorderColor = Theme.Paper }));

        var price = Kit.Text("x0", Theme.SmallSize, Theme.White, PriceTextWidth, PriceHeight);
        var priceTag = new Node("Price", Kit.Row(6, Kit.Picture(Art.Coin, CoinSize), price))
            .Sized(PriceWidth, PriceHeight)
            .Pinned(Placement.Bottom, 0, -PriceHeight / 2)
            .With(new Image(Theme.DeepGlassFace()));

        button = new HintButton
        {
            hintType = type,
            hintCountTexts = [count.Get<Label>()],
            priceTexts = [price.Get<Label>()],
            countCircle = badge,
            priceInfo = priceTag,
        };
        return new Node(name, Kit.Picture(art, IconSize).At(0, Theme.Lip / 2), badge, priceTag)
            .Sized(ButtonSize, ButtonSize)
            .With(new Image(Theme.PaperFace(Theme.Round)) { CatchesPointer = true })
            // Its own canvas lets a tutorial raise it above the dark screen.
            .With(new Canvas())
            .With(button);
    }
}
