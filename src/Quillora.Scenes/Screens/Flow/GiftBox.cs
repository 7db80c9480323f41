namespace Quillora.Scenes;

/// <summary>
/// The step's gift box over a veil. The box starts on the step's gift, hops to the middle and grows; there
/// it bursts, and the amount and the two claims show under it.
/// </summary>
static class GiftBox
{
    // The box hops in the space of a point this far above the screen's top, as the claim's timing sets it out.
    const float DropLift = 552;
    const float OpenedY = 1000;
    const float AmountY = 740;
    const float ClaimY = 580;
    const float DoubleClaimY = 420;
    const float DeepVeilAlpha = 0.8f;
    const float ShadowY = -200;
    const float GlowSize = 600;
    const float GlowAboveShadow = 70;
    const float GlowAlpha = 0.5f;

    // Where each coin of the spill lands around the opened box: offset, size and tilt.
    static readonly (float X, float Y, float Scale, float Rotation)[] Landings =
    [
        (-210, -120, 0.9f, -20), (-130, -160, 1, 12), (-45, -185, 1.1f, -6), (45, -180, 1, 16),
        (130, -150, 0.95f, -12), (205, -115, 0.9f, 22), (0, -95, 1.25f, 0),
    ];

    public static Node Build(Node reference)
    {
        // A deeper veil than a popup's: the coins spill over the success screen's card and bars.
        var claim = new LevelRewardMultipleClaim { giftPackReference = reference, bgImageColor = Theme.Veil.WithAlpha(DeepVeilAlpha) };
        var background = new Node("Veil").Stretched().With(new Image { Color = new Color(1, 1, 1, 0), CatchesPointer = true }).Hidden();
        var box = new Node("Box").Sized(120, 120).With(new Image(Art.GiftCoral)).Hidden();
        var drop = new Node("Drop", box).Pinned(Placement.Top, 0, DropLift);
        var burst = GiftOpening.Sparks("Burst", 46).Pinned(Placement.Bottom, 0, OpenedY - 180);

        var amountText = Kit.Text("X25", Theme.TitleSize, Theme.White, 220, 90, sizeToText: true, shadowed: true);
        var amount = Kit.Row(Theme.Gap / 2, Kit.Picture(Art.Coin, 80), amountText).Named("Amount").AtHeight(AmountY).Hidden();
        var spill = GiftOpening.CoinSpill(Landings, coinSize: 96, shadowSize: new(480, 80), shadowY: ShadowY, out var spilling).AtHeight(OpenedY);
        // The light of the opened box comes and goes with the coins' shadow, behind the coins.
        spilling.shadow.AddChild(Kit.Picture(Art.Glow, GlowSize).Named("Glow").At(0, GlowAboveShadow).With(new CanvasGroup { Alpha = GlowAlpha }));
        var claimButton = Kit.Button("Claim 25", claim.OnClickClaim, width: 520, height: 130).Named("Claim")
            .Pinned(Placement.Bottom, 0, ClaimY - 65).Hidden();
        var doubleButton = Kit.RewardedButton("Get 50", claim.OnClickDoubleClaim, width: 520).Named("DoubleClaim")
            .Pinned(Placement.Bottom, 0, DoubleClaimY - 60).Hidden();

        claim.bgImage = background.Get<Image>();
        claim.giftPackageImage = box.Get<Image>();
        claim.smashParticle = burst.Get<Particles>();
        claim.dailyRewardCoinAnimation = spilling;
        claim.claimButton = claimButton;
        claim.doubleClaimButton = doubleButton;
        claim.rewardCountTextParent = amount;
        claim.rewardCountText = amountText.Get<Label>();
        claim.claimText = claimButton.GetBelow<Label>();
        claim.doubleClaimText = doubleButton.GetBelow<Label>();

        return new Node("GiftBox", background, drop, spill, burst, amount, claimButton, doubleButton)
            .Sized(Screen.Width, Screen.Height)
            .With(new Canvas(FlowLayers.GiftBox))
            .With(claim);
    }
}
