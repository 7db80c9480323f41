namespace Quillora.Scenes;

/// <summary>
/// Home's settings: four switches, the maker's pages, support and sharing, four social pages that each
/// carry a coin badge until first visited, and the privacy settings.
/// </summary>
public static class SettingsScreen
{
    const float ContentWidth = Theme.DialogWidth - 2 * Theme.Padding;
    const float RowHeight = 92;
    const float ActionWidth = 360;
    const float ActionHeight = 104;
    const float BadgeWidth = 120;
    const float BadgeHeight = 52;

    public static Node Build(out SettingsPopup popup)
    {
        popup = new SettingsPopup();
        var settings = popup;
        Node Social(string name, Action open, out Node badge)
        {
            badge = CoinBadge().Named(name + "Gold");
            var button = Kit.SecondaryButton(name, open, ActionWidth, ActionHeight).Named(name);
            button.AddChild(badge.Pinned(Placement.TopRight, 16, 22));
            return button;
        }

        var music = Kit.Switch(popup.OnMusicToggleValueChanged);
        var sound = Kit.Switch(popup.OnSoundToggleValueChanged);
        var haptic = Kit.Switch(popup.OnHapticToggleValueChanged);
        var reminders = Kit.Switch(popup.OnNotificationToggleValueChanged);

        var privacy = PrivacyViews.SettingsButton();
        var dialog = Kit.Dialog(popup.OnClickClose,
            Kit.Title("Settings"),
            SwitchRow("Music", Art.Music, music),
            SwitchRow("Sound", Art.Sound, sound),
            SwitchRow("Vibration", Art.Vibration, haptic),
            SwitchRow("Reminders", Art.Bell, reminders),
            Kit.Row(Theme.Gap,
                Kit.SecondaryButton("Support", popup.OnClickReport, ActionWidth, ActionHeight).Named("Support"),
                Kit.SecondaryButton("Share", popup.OnClickShare, ActionWidth, ActionHeight).Named("Share")),
            Kit.Body("Follow us: 100 coins for your first visit to each page.", width: ContentWidth, lines: 2),
            Kit.Row(Theme.Gap,
                Social("Twitter", popup.OnClickTwitter, out var twitter),
                Social("Instagram", popup.OnClickInstagram, out var instagram)),
            Kit.Row(Theme.Gap,
                Social("Facebook", popup.OnClickFacebook, out var facebook),
                Social("TikTok", popup.OnClickTiktok, out var tiktok)),
            Kit.Row(Theme.Gap * 2,
                Kit.Link("Privacy Policy", settings.OnClickPrivacy).Named("Privacy"),
                Kit.Link("Terms of Use", settings.OnClickTerms).Named("Terms")),
            // Last, as it hides where the consent flow offers no privacy action, and the card shrinks then.
            privacy)
            .Named("Settings");
        var card = dialog.Children[1];
        card.Add(new ShrinksWithout { item = privacy, column = card.Children[0], room = privacy.Height + Theme.Gap });

        popup.parent = dialog;
        popup.musicToggle = music.Get<CustomToggle>();
        popup.soundToggle = sound.Get<CustomToggle>();
        popup.hapticToggle = haptic.Get<CustomToggle>();
        popup.notificationsToggle = reminders.Get<CustomToggle>();
        popup.twitterGoldIcon = twitter;
        popup.instagramGoldIcon = instagram;
        popup.facebookGoldIcon = facebook;
        popup.tiktokGoldIcon = tiktok;
        return new Node("SettingsPopup", dialog).Stretched().With(popup);
    }

    /// <summary>An icon and a name on the left, the switch on the right.</summary>
    static Node SwitchRow(string name, Picture icon, Node toggle) =>
        new Node(name + "Row",
                Kit.Icon(icon, 52, Theme.Ink).Pinned(Placement.Left, 8),
                new Node("Name").Sized(ContentWidth - 240, RowHeight).Pinned(Placement.Left, 84)
                    .With(new Label(name, Theme.BodySize) { Color = Theme.Ink, Weight = FontWeight.Medium, Align = TextAlign.Left, MinFontSize = Theme.MinTextSize }),
                toggle.Named(name + "Switch").Pinned(Placement.Right))
            .Sized(ContentWidth, RowHeight);

    /// <summary>The gold badge of a page not yet visited: a coin and what the visit pays.</summary>
    static Node CoinBadge() =>
        new Node("Badge",
                Kit.Row(4, Kit.Picture(Art.Coin, 36), Kit.Text("100", Theme.SmallSize, Theme.OnGold, 70, BadgeHeight, sizeToText: true)))
            .Sized(BadgeWidth, BadgeHeight)
            .With(new Image(Theme.RewardFace with { Radius = Theme.Round, Lip = 4, Shadow = 4 }));

    /// <summary>Takes the room of the card's last item away while that item is hidden, keeping the rest where it stands.</summary>
    sealed class ShrinksWithout : Component
    {
        public Node item = null!;
        public Node column = null!;
        public float room;
        bool shrunk;

        protected override void OnFrame()
        {
            if (item.Active != shrunk)
                return;
            shrunk = !item.Active;
            var change = shrunk ? room : -room;
            Node.SizeDelta -= new Vector2(0, change);
            column.AnchoredPosition -= new Vector2(0, change / 2);
        }
    }
}
