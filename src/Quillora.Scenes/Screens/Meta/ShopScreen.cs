namespace Quillora.Scenes;

/// <summary>
/// The shop: a sheet with a row of free coins for an ad and, once the sheet is closed, a last offer of
/// coins for one more ad. On home a header names the screen; in a level a dark backdrop covers the board.
/// </summary>
public static class ShopScreen
{
    const float SheetHeight = 820;
    const float OfferHeight = 830;
    const float RowWidth = 900;
    const float RowHeight = 300;
    const float RowTextWidth = 520;
    const float OfferCoinsSize = 200;
    static readonly Vector2 AmountSize = new(240, 110);

    // Midway between the top bar and the sheet's edge.
    const float ShowcaseY = 1250;
    const float ShowcaseSize = 380;
    const float ShowcaseGlowSize = 640;

    public static Node Build()
    {
        var shop = new ShopPopup();

        var rowText = Kit.Text("", Theme.HeadingSize, Theme.Ink, RowTextWidth, 70);
        var bag = Kit.Picture(Art.CoinBag, 200).Named("FreeCoinsIcon");
        var watch = Kit.RewardedButton("Watch", shop.OnClickFreeCoinShop, width: 360, height: 120).Named("FreeCoins");
        var row = Kit.Card(new(RowWidth, RowHeight),
                Kit.Row(Theme.Gap, bag, Kit.Column(Theme.Gap, rowText, watch)))
            .Named("FreeCoinsRow");

        var packages = Kit.Sheet(shop.OnClickClose, SheetHeight,
                Kit.Title("Free coins"),
                Kit.Body("Watch a short ad and the coins are yours. As often as you like.", width: 820, lines: 2),
                row)
            .Named("Packages");
        // Inside the sheet's corner, level with its close button; deep glass, so that white reads on the paper.
        var counter = Kit.CoinCounter().Pinned(Placement.TopLeft, 2 * Theme.Gap, -Theme.Gap - 6);
        counter.Get<Image>().Sprite = Theme.DeepGlassFace();
        packages.GetBelow<CanvasPositionAnimation>().Node.AddChild(counter);

        var offerCount = Kit.Text("", Theme.HeroSize, Theme.OnGold, AmountSize.X - Theme.Gap, AmountSize.Y);
        var offerCoins = Kit.Picture(Art.CoinPile, OfferCoinsSize).Named("OfferCoins");
        var claim = Kit.RewardedButton("Claim", shop.OnClickFreeCoinReward, width: 520).Named("Claim");
        var offer = Kit.Sheet(shop.OnClickFreeCoinClose, OfferHeight,
                Kit.Title("Before you go"),
                Kit.Body("One more ad, and these coins go with you.", width: 820, lines: 2),
                Kit.Row(Theme.Gap, offerCoins,
                    new Node("Amount", offerCount).Sized(AmountSize.X, AmountSize.Y).With(new Image(Theme.RewardFace with { Radius = Theme.Round, Shadow = 6 }))),
                claim)
            .Named("Offer");

        var backdrop = new Node("Backdrop").Stretched()
            .With(new Image { Color = Theme.Veil, CatchesPointer = true })
            .With(new CanvasGroup())
            .With(new CanvasGroupFadeAnimation())
            .Hidden();
        // Over the sheets' veil, and solid, so that home's own counters don't show through.
        var header = new Node("Header",
                new Node("Band").Pinned(Placement.Top).Sized(Screen.Width, Hud.BarHeight + 2 * Hud.TopInset).With(new Image { Color = Theme.Bar, CatchesPointer = true }),
                Hud.BarTitle("Shop"),
                // What the shop holds, in the sky between the bar and the sheet, so that the screen isn't bare.
                new Node("Showcase",
                        Kit.Picture(Art.Glow, ShowcaseGlowSize).Named("Glow"),
                        Kit.Picture(Art.CoinPile, ShowcaseSize).Named("Coins"))
                    .Sized(ShowcaseGlowSize, ShowcaseGlowSize)
                    .AtHeight(ShowcaseY))
            .Stretched();

        var root = Hud.PanelRoot("Root", backdrop, packages, offer, header);
        shop.parent = root;
        shop.packages = packages;
        shop.freeCoinPopup = offer;
        shop.fullBG = backdrop;
        shop.header = header;
        shop.freeCoinShopText = rowText.Get<Label>();
        shop.freeCoinShopIcon = bag;
        shop.freeCoinCount = offerCount.Get<Label>();
        shop.freeCoinIcon = offerCoins;
        shop.rewardedClaimButton = claim.Get<ActionButton>();
        return new Node("Shop", root).Stretched().With(new Canvas(FlowLayers.Popups)).With(shop);
    }
}
