/*
 * Builds the settings popup that LevelScreen places under its own root, wiring the given
 * InGameSettingsPopup both ways: controls call its methods, and it receives the root, the toggles
 * and the slide animations. The column is laid out first, since each slide takes its two ends from
 * where the item then rests. SwitchRow makes a labelled switch, which SwitchCard wraps in a card
 * of its own, while vibration's row shares the menu card with the main menu button and the links.
 */
namespace Quillora.Scenes;

/// <summary>The level screen's settings: three cards that slide in from the side over a veil.</summary>
public static class LevelSettingsPopup
{
    /// <summary>
    /// The rows, the texts in them and the main menu button take their widths from this.
    /// </summary>
    const float CardWidth = 760;
    const float RowHeight = 130;
    const float SlideTime = 0.3f;
    const float SlideStagger = 0.06f;

    // The popup goes when the sound card is back off the screen, so no card may come back after it.
    static readonly int[] SlideOrder = [0, 1, 1];
    /// <summary>
    /// Must carry a whole card past the screen's side: a 760 card resting on the middle has its
    /// left edge at 1100 - 380 = 720 right of it.
    /// </summary>
    const float OffScreen = 1100;
    const float TitleWidth = 340;
    const float TitleHeight = 96;
    /// <summary>
    /// SurroundFollowsVeils reads this alpha too, and darkens the window beside the screen to match
    /// while this is the deepest veil showing.
    /// </summary>
    const float DeepVeilAlpha = 0.86f;

    public static Node Build(InGameSettingsPopup popup)
    {
        var (music, musicToggle) = SwitchCard("Music", Art.Music, popup.OnMusicToggleValueChanged);
        var (sound, soundToggle) = SwitchCard("Sound", Art.Sound, popup.OnSoundToggleValueChanged);
        var (vibration, hapticToggle) = SwitchRow("Vibration", Art.Vibration, popup.OnHapticToggleValueChanged);
        // The height is fixed, unlike the switch cards': the row and the button take 130 + 120 =
        // 250 of the 420, and the gaps, links and padding share the other 170. Another row needs a
        // larger number.
        var menu = Kit.Card(new(CardWidth, 420),
            Kit.Column(Theme.Gap,
                vibration,
                Kit.Button("Main menu", popup.OnClickMainMenu, width: CardWidth - 2 * Theme.Padding, height: 120).Named("MainMenu").With(new HomeButton()),
                Kit.Row(Theme.Gap,
                    Link("Privacy", popup.OnClickPrivacy),
                    Link("Terms", popup.OnClickTerms),
                    Link("Report a problem", popup.OnClickReport))))
            .Named("Menu");

        var column = Kit.Column(Theme.Gap * 1.5f,
            Kit.Glass(new(TitleWidth, TitleHeight), Kit.Text("Settings", Theme.TitleSize, Theme.White, TitleWidth - 2 * Theme.Gap, TitleHeight)).Named("Title"),
            music, sound, menu);
        // SlideOrder is matched by position, so it needs an entry for each item, in this same
        // order. Music starts at once and ends at 0.3 s; sound and menu start at 0.06 s and end at
        // 0.36 s.
        var slides = new[] { music, sound, menu }.Select((item, i) => Slide(item, SlideOrder[i])).ToList();
        (popup.musicPositionAnimation, popup.soundPositionAnimation, popup.menuPositionAnimation) = (slides[0], slides[1], slides[2]);
        (popup.musicToggle, popup.soundToggle, popup.hapticToggle) = (musicToggle, soundToggle, hapticToggle);

        var root = new Node("Root",
            // Deeper than a popup's usual veil: the board's own white sentence lies right under the title.
            new Node("Veil").Stretched().With(new Image { Color = Theme.Veil.WithAlpha(DeepVeilAlpha), CatchesPointer = true }),
            column.At(0, 60),
            Kit.CloseButton(popup.OnClickClose).Named("Close").Pinned(Placement.TopRight, -Hud.SideInset, -Hud.TopInset))
            .Stretched()
            .Hidden();
        popup.parent = root;
        // The popup sits on the outer node, not on the root, so it stays active while the root is
        // hidden.
        return new Node("LevelSettings", root).Stretched().With(new Canvas(FlowLayers.Popups)).With(popup);
    }

    /// <summary>Marks where the item rests and where it waits off the screen, and slides it between them.</summary>
    static ImagePositionAnimation Slide(Node item, int order)
    {
        // The markers become siblings of the item, so that their positions are measured in the
        // same space as its own; the item must therefore already have a parent.
        var end = new Node("End").At(item.AnchoredPosition.X, item.AnchoredPosition.Y);
        var start = new Node("Start").At(item.AnchoredPosition.X + OffScreen, item.AnchoredPosition.Y);
        item.Parent!.AddChild(end);
        item.Parent.AddChild(start);
        // Only order 0 plays a sound, so three cards moving together are heard once.
        return item.Add(new ImagePositionAnimation
        {
            startPosition = start,
            endPosition = end,
            animationTime = SlideTime,
            startDelay = order * SlideStagger,
            autoPlayOnEnable = false,
            playSound = order == 0,
        });
    }

    static (Node Card, CustomToggle Toggle) SwitchCard(string name, Picture icon, Action<bool> changed)
    {
        var (row, toggle) = SwitchRow(name, icon, changed);
        // The card is taller by the lip and the row raised by half of it, which centres the row on
        // the face above the lip.
        return (Kit.Card(new(CardWidth, RowHeight + Theme.Lip), row.At(0, Theme.Lip / 2)).Named(name), toggle);
    }

    static (Node Row, CustomToggle Toggle) SwitchRow(string name, Picture icon, Action<bool> changed)
    {
        var width = CardWidth - 2 * Theme.Padding;
        var toggle = Kit.Switch(changed).Get<CustomToggle>();
        // The text gets what the 60 icon and the switch leave, less a gap on each side of it; a
        // longer name shrinks, down to MinTextSize.
        var row = new Node(name + "Row",
            Kit.Icon(icon, 60, Theme.Ink).Pinned(Placement.Left),
            new Node("Text")
                .Sized(width - 60 - toggle.Node.Width - 2 * Theme.Gap, RowHeight)
                .With(new Label(name, Theme.HeadingSize) { Color = Theme.Ink, Align = TextAlign.Left, MinFontSize = Theme.MinTextSize })
                .Pinned(Placement.Left, 60 + Theme.Gap),
            toggle.Node.Pinned(Placement.Right))
            .Sized(width, RowHeight);
        toggle.Node.Name = name + "Switch";
        return (row, toggle);
    }

    static Node Link(string text, Action onClick)
    {
        // Measured without a width limit, so the link is as wide as its one line plus 8 to spare.
        // The smallest size equals the normal one, so the text doesn't shrink.
        var label = new Label(text, Theme.SmallSize) { Color = Theme.Coral, MinFontSize = Theme.SmallSize };
        var width = label.Measure(float.MaxValue).X + 8;
        return new Node(text, new Node("Text").Sized(width, Theme.TapTarget).With(label))
            .Sized(width, Theme.TapTarget)
            .With(new HitArea())
            .With(new ActionButton { onClickActionButton = [onClick] });
    }
}
