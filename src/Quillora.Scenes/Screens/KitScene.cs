/*
 * Lays out a demonstration scene from the kit and hangs a Showcase component on its root, whose
 * methods answer the taps. The Showcase is created before the sheet, because the sheet's close
 * handler is one of its methods, and Build fills in the nodes those methods use before it returns.
 * Popups and the coin flight are reached through static Instance properties, so the scene also
 * builds SharedPopups and FlyEffect.
 */
namespace Quillora.Scenes;

/// <summary>
/// Every part of the kit on one screen, each working: a place to see the look and to try a part by taps,
/// with the sounds, the back key, the shared popups and the fly effect behind them.
/// </summary>
public static class KitScene
{
    public const string Name = "Kit";

    /// <summary>
    /// The amount for both the collect button and the gift popup. The button's label spells out 50
    /// as plain text, so a new amount has to be changed there too.
    /// </summary>
    const int CoinsPerTap = 50;

    public static Node Build()
    {
        var counter = Kit.CoinCounter().Pinned(Placement.TopLeft, Theme.Margin, -58);
        var reward = Kit.RewardedButton("Collect 50").Named("Collect");
        var bar = Kit.ProgressBar(690, Theme.Gold, Theme.GoldTop);
        // The sheet can't be set in this initializer, as Kit.Sheet takes a method of this same
        // object; the next statement sets it, and the handlers read it only when tapped.
        var showcase = new Showcase { bar = bar.Get<ProgressSlider>(), collect = reward };
        showcase.sheet = Kit.Sheet(onClose: showcase.OnClickSheetClose, 620,
            Kit.Title("Scenery"),
            Kit.Body("A sheet slides up from the bottom and back down."),
            Kit.Row(Theme.Gap, Kit.Picture(Art.Background(0), new Vector2(180, 320)), Kit.Icon(Art.Lock, 100, Theme.Ink)));
        // The handler is attached afterwards because the two refer to each other: the showcase
        // needs the finished button as its collect node.
        reward.Get<ActionButton>().onClickActionButton = [showcase.OnClickCollect];

        return new Node(Name,
            Kit.Picture(Art.Background(0), Screen.Size).Named("Background").Stretched(),
            Audio.Build(),
            new Node("EventManager").With(new EventManager()),
            counter,
            Kit.IconButton(Art.Settings, showcase.OnClickMessage).Named("Message").Pinned(Placement.TopRight, -Theme.Margin, -58),
            Kit.Column(Theme.Gap * 1.5f,
                Kit.Title("Kit", Tone.Glass),
                Kit.Card(new(Theme.DialogWidth, 220), Kit.Title("Sea otters use stones to open shellfish.").At(0, Theme.Lip / 2)),
                Kit.Body("Running text on a picture stays readable.", Tone.Glass),
                bar,
                Kit.Button("No connection", showcase.OnClickConnection).Named("Connection"),
                reward,
                Kit.Row(Theme.Gap,
                    Kit.SecondaryButton("Exit", showcase.OnClickExit).Named("Exit"),
                    Kit.SecondaryButton("Gift", showcase.OnClickGift).Named("Gift"),
                    Kit.IconButton(Art.Scenery, showcase.OnClickSheet).Named("Scenery")),
                Kit.Row(Theme.Gap, Kit.Picture(Art.Star, 120), Kit.Picture(Art.GiftTeal, 120), Kit.Picture(Art.Trophy, 120)),
                Kit.Card(new(Theme.DialogWidth, 130),
                    Kit.Row(Theme.Gap * 2, Kit.Icon(Art.Music, 60, Theme.Ink), Kit.Switch().Named("Music"), Kit.Link("Privacy Policy").Named("Privacy"))
                        .At(0, Theme.Lip / 2)))
            .At(0, -40),
            Kit.Strip(120, Kit.Text("Tip: every part here answers a tap", Theme.BodySize, Theme.White, 900, 120)).Pinned(Placement.Bottom),
            showcase.sheet,
            SharedPopups.Build(),
            FlyEffect.Build())
        .Stretched()
        .With(showcase);
    }

    /// <summary>What the showcase's buttons do.</summary>
    sealed class Showcase : Component
    {
        public ProgressSlider bar = null!;
        public Node collect = null!;
        public Node sheet = null!;

        public void OnClickConnection() => ConnectionPopup.Instance.Show();

        /// <summary>
        /// Device.Quit is handed over as a delegate, so the tap itself quits nothing; running it is
        /// left to the popup.
        /// </summary>
        public void OnClickExit() => SubmitPopup.Instance.Show("Do You Want To Exit ?", Device.Quit, null);

        public void OnClickGift() => CoinPopup.Instance.Show(CoinsPerTap, null);

        public void OnClickMessage() => InfoPopup.Instance.Show("Every popup has a way out.", null);

        public void OnClickSheet()
        {
            // The sheet is made active before its slide starts, since a hidden sheet would show
            // none of the motion.
            sheet.Active = true;
            Slide.Show();
        }

        /// <summary>
        /// The sheet is switched off in the callback given to Hide, not straight after the call, so
        /// that it isn't cut off at the start of its way down.
        /// </summary>
        public void OnClickSheetClose() => Slide.Hide(() => sheet.Active = false);

        public void OnClickCollect() =>
            CoinAnimationManager.Instance.Grant(RewardType.COIN, CoinsPerTap, SoundType.SFX_UI_APPEAR_SPILL, SoundType.SFX_UI_FILLUP_COIN, collect);

        /// <summary>
        /// Looked up below the sheet at each use, so the sheet field must be set first.
        /// </summary>
        CanvasPositionAnimation Slide => sheet.GetBelow<CanvasPositionAnimation>();

        /// <summary>
        /// The bar plays from the component's first frame, not from Build, where the tree is still
        /// being put together.
        /// </summary>
        protected override void OnFirstFrame() => bar.PlayAnimation(10, 0, 2, 7, null, 0.6f, 0.2f, false);
    }
}
