/*
 * Builds the node trees for choosing a background and wires them to one BackgroundsPopup, which
 * the sheet and the announcement share. Build makes the popup component first, because the sheet's
 * close action and the announcement's buttons call into it, and fills in its node references once
 * those nodes exist. Sample makes the card for both places: a small hidden template for the grid
 * and a large one shown directly in the announcement. A card holds the overlays for its possible
 * states at once, and its BackgroundSelectionSample has the references to switch them. Backdrop is
 * separate and starts with background 0.
 */
namespace Quillora.Scenes;

/// <summary>
/// The backgrounds: a sheet with a grid of every picture in its state (chosen, open, locked until a level,
/// or special and unlocked by an ad), the popup that announces a background just reached, and the
/// full-screen picture behind every screen.
/// </summary>
public static class Backgrounds
{
    /// <summary>
    /// Taller than the grid by 410, which is the room for the title, the line of text and the part
    /// behind the tab bar.
    /// </summary>
    const float SheetHeight = 1560;
    // The grid ends above home's tab bar, which stands over the sheet.
    const float GridHeight = 1150;
    const int Columns = 3;
    const float RibbonHeight = 56;
    static readonly Vector2 CellSize = new(280, 483);
    static readonly Vector2 PictureSize = new(248, 441);
    static readonly Vector2 BigCellSize = new(330, 573);
    /// <summary>
    /// Keeps the shape of PictureSize, about 9 to 16 (248 / 441 and 300 / 533 are both near
    /// 0.5625); change the two together or a picture will look different in the two places.
    /// </summary>
    static readonly Vector2 BigPictureSize = new(300, 533);

    /// <summary>The chosen background, filling the screen behind everything.</summary>
    public static Node Backdrop() =>
        Kit.Picture(Art.Background(0), Screen.Size).Stretched().Named("Backdrop").With(new BackgroundImage());

    public static Node Build()
    {
        var popup = new BackgroundsPopup();
        // Set before the sheet can be closed, since the sheet's close action invokes it without a
        // null check.
        popup.homeAction = popup.Hide;

        var sample = Sample(CellSize, PictureSize).Hidden();
        var grid = new Node("Grid").Pinned(Placement.Top).Sized(Screen.Width - 2 * Theme.Margin, 0)
            .With(new GridLayout { CellSize = CellSize, Columns = Columns, Spacing = new(Theme.Gap, Theme.Gap), Padding = Theme.Gap });
        // The node is the window and the grid moves inside it: Clip cuts off the rows outside
        // GridHeight, and HitArea lets a drag start in the gaps between cards.
        var scroll = new Node("Scroll", grid)
            .Sized(Screen.Width, GridHeight)
            .With(new HitArea())
            .With(new Clip())
            .With(new ScrollView { Content = grid });

        // The lambda reads homeAction at the moment of closing, so an action assigned later is
        // used; passing popup.homeAction itself would fix today's Hide for good.
        var sheet = Kit.Sheet(() => popup.homeAction(), SheetHeight,
            Kit.Title("Backgrounds"),
            Kit.Body("Pick the picture behind your sentences.", width: 800),
            scroll);

        var announcement = NewBackground(popup);

        popup.parent = sheet;
        popup.backgroundObjectSample = sample;
        popup.content = grid;
        // The announcement comes after the sheet so that it lies over it, and both stand on the
        // one canvas. The template stays under a hidden parent, outside the grid, so it takes up
        // no cell.
        return new Node("Backgrounds", sheet, announcement, new Node("Templates", sample).Hidden())
            .Stretched()
            .With(new Canvas(FlowLayers.Popups))
            .With(popup);
    }

    /// <summary>After a level: the background it unlocked, to use at once, or a special one to unlock by an ad.</summary>
    static Node NewBackground(BackgroundsPopup popup)
    {
        // Unlike the grid's template, this card is itself what the player sees, so it isn't
        // hidden.
        var sample = Sample(BigCellSize, BigPictureSize);
        var normalTitle = Kit.Title("New background!");
        var specialTitle = Kit.Title("A special background!");
        var normalText = Kit.Body("You reached a new picture. Use it now?", width: 700, lines: 2);
        var specialText = Kit.Body("Watch an ad to unlock it for good.", width: 700, lines: 2);
        // Both buttons lead to OnClickUse; the popup has to tell a plain use from an unlock by
        // itself.
        var use = Kit.Button("Use it", popup.OnClickUse, height: 120).Named("Use");
        var unlock = Kit.RewardedButton("Unlock", popup.OnClickUse).Named("Unlock");

        var dialog = Kit.Dialog(popup.HideNewBackgroundPopup,
            Overlaid(normalTitle, specialTitle),
            sample,
            Overlaid(normalText, specialText),
            Overlaid(use, unlock));

        popup.newBackgroundParent = dialog;
        popup.newBackgroundSample = sample.Get<BackgroundSelectionSample>();
        // The two sets share the same slots in pairs, title over title and button over button, so
        // only one set may be visible at a time. A node added to a slot belongs in one of these
        // lists too.
        popup.normalObjects = [normalTitle, normalText, use];
        popup.specialObjects = [specialTitle, specialText, unlock];
        return dialog.Named("NewBackground");
    }

    /// <summary>Nodes that take turns in one place.</summary>
    static Node Overlaid(params Node[] nodes) =>
        new Node("Slot", nodes).Sized(nodes.Max(node => node.Width), nodes.Max(node => node.Height));

    /// <summary>A background on a paper card, with every look that its state may need laid over it.</summary>
    static Node Sample(Vector2 cell, Vector2 picture)
    {
        // Makes the margin above the picture equal to the one at its sides: (280 - 248) / 2 = 16
        // for a grid card, 15 for the big one. The rest of the card's height is left below the
        // picture.
        var pictureTop = -(cell.X - picture.X) / 2;
        var image = new Node("Picture").Pinned(Placement.Top, 0, pictureTop).Sized(picture.X, picture.Y)
            .With(new Image(Art.Backgrounds[0]));
        // Gives an overlay the picture's exact place and size, so that it covers the picture and
        // not the paper around it.
        Node OverPicture(string name, params Node[] children) =>
            new Node(name, children).Pinned(Placement.Top, 0, pictureTop).Sized(picture.X, picture.Y);

        var levelText = new Node("Requirement").Sized(picture.X - Theme.Gap, 130)
            .With(new Label("", Theme.SmallSize) { Color = Theme.White, Wraps = true, MinFontSize = Theme.MinTextSize, Shadowed = true });
        // The lock spans 18 to 102 above the centre and the text's box ends 5 below it, so the two
        // don't touch.
        var locked = OverPicture("Locked",
            new Node("Shade").Stretched().With(new Image(new Box(Theme.DeepGlass, Theme.TileRadius))),
            Kit.Icon(Art.Lock, 84, Theme.White).At(0, 60),
            levelText.At(0, -70));

        // A ribbon across the picture's top, not a cover: the preview is what tempts a player to unlock it.
        var closedSpecial = OverPicture("SpecialClosed",
            Kit.Glass(new(picture.X - 2 * Theme.Gap, RibbonHeight),
                    Kit.Row(8, Kit.Picture(Art.Sparkle, 36), Kit.Text("Special", Theme.SmallSize, Theme.White, picture.X - 100, RibbonHeight, sizeToText: true)))
                .Named("Ribbon")
                .Pinned(Placement.Top, 0, -Theme.Gap - 28));

        var specialFrame = new Node("SpecialFrame",
            new Node("Frame").Stretched().With(new Image(new Box(default, Theme.TileRadius + 6) { Border = 8, BorderColor = Theme.Gold })),
            new Node("Mark", Kit.Picture(Art.Sparkle, 46))
                .Sized(64, 64)
                .With(new Image(new Box(Theme.Ink, Theme.Round) { Border = 3, BorderColor = Theme.Gold }))
                .Pinned(Placement.TopLeft, -8, 8)).Stretched();

        // The ring reaches 6 past the card, while the special frame stops at its edge, and the
        // tick takes the right corner where the special mark takes the left; a chosen special
        // background can show both.
        var selected = new Node("Selected",
            new Node("Frame").Stretched(-6).With(new Image(new Box(default, Theme.TileRadius + 10) { Border = 10, BorderColor = Theme.Violet })),
            new Node("Tick", Kit.Icon(Art.Tick, 40, Theme.White))
                .Sized(72, 72)
                .With(new Image(new Box(Theme.Violet, Theme.Round) { Border = 4, BorderColor = Theme.Paper }))
                .Pinned(Placement.TopRight, 10, 10)).Stretched();

        // Has no look of its own: an open background needs nothing over its picture, but the
        // selection still gets a node for that state.
        var open = new Node("Open").Stretched();
        var rewarded = new Node("Rewarded", Kit.RewardedButton("Unlock", width: cell.X - 2 * Theme.Gap, height: 90).Named("Watch"))
            .Pinned(Placement.Bottom, 0, 14).Sized(cell.X - 2 * Theme.Gap, 90);

        // None of the overlays is hidden here, so a card shows them all until its state is
        // applied.
        var selection = new BackgroundSelectionSample
        {
            image = image.Get<Image>(),
            requiredLevelText = levelText.Get<Label>(),
            isSelectedObjects = selected,
            isOpenObjects = open,
            isLockedObjects = locked,
            requiredRewardedObjects = rewarded,
            specialBackgroundFrame = specialFrame,
            specialClosedBackground = closedSpecial,
        };
        var button = new Clickable { Clicked = selection.OnSelect };
        selection.selectButton = button;
        // Tapping the unlock button does the same as tapping the card. Children[0] is that button,
        // so it must stay the first child of the node.
        rewarded.Children[0].Get<ActionButton>().onClickActionButton = [selection.OnSelect];

        // Later children lie over earlier ones: the picture first, then the covers, the frames,
        // and the unlock button last so that nothing hides it.
        return new Node("Background", image, locked, closedSpecial, open, specialFrame, selected, rewarded)
            .Sized(cell.X, cell.Y)
            .With(new Image(Theme.PaperFace(Theme.TileRadius + 8)) { CatchesPointer = true })
            .With(button)
            .With(selection);
    }
}
