/*
 * Builds the sign-up dialog and hands its parts to an AvatarSelectionPopup, which runs it. Build
 * lays out the avatar grid, the name field, four status lines and the Save button, with Cell,
 * NameField and State making the pieces. The grid is built empty: the popup gets the avatars and
 * one hidden sample cell along with it. The close button goes to the leaderboard popup, while Save
 * goes to the sign-up's own popup.
 */
namespace Quillora.Scenes;

/// <summary>The sign-up before the first leaderboard: a grid of avatars, a name field that says what a name needs, and Save.</summary>
public static class SignUpPopup
{
    const int Columns = 4;
    const float CellSize = 150;
    const float AvatarSize = 122;
    const float FieldWidth = 700;
    const float FieldHeight = 110;
    const float StateHeight = 64;
    /// <summary>
    /// Both the field's limit and the rule shown under it come from this, so they can't drift
    /// apart.
    /// </summary>
    const int MostNameLength = 14;

    /// <summary>The field's hint: quieter than the typed name, still 4.5:1 on white.</summary>
    static readonly Color HintInk = Color.Hex(0x5E6685);

    public static Node Build(Node backButton)
    {
        var popup = new AvatarSelectionPopup();
        var cell = Cell().Hidden();
        // Four cells of 150 and three gaps of 12 make a width of 636. The gap of 12 is written out
        // here, in Spacing and in the slot's height below, and has to change in all of them
        // together.
        var grid = new Node("Avatars")
            .Sized(Columns * CellSize + (Columns - 1) * 12, 0)
            .With(new GridLayout { CellSize = new(CellSize, CellSize), Columns = Columns, Spacing = new(12, 12) });
        // Rounds up, so that a part-filled last row counts: 9 avatars give (9 + 3) / 4 = 3 rows.
        var rows = (Art.Avatars.Count + Columns - 1) / Columns;
        // The grid's own height is 0, so this slot reserves its room in the dialog. Each row takes
        // a cell and a gap, less the gap after the last: 3 rows need 3 * 162 - 12 = 474.
        var gridSlot = new Node("AvatarGrid", grid.Pinned(Placement.Top)).Sized(grid.Width, rows * (CellSize + 12) - 12);

        var field = NameField(out var textField);
        // The four states start hidden and share one place of fixed height, so the dialog keeps
        // its layout whichever is shown.
        var checking = State("Checking", Art.Clock, "Checking the name…", Theme.Ink);
        var success = State("Saved", Art.Tick, "Saved! Welcome to the board.", Theme.OnTeal);
        var taken = State("Taken", Art.Alert, "That name is taken. Try another.", Theme.CoralLip);
        var connection = State("ConnectionProblem", Art.Alert, "Connection problem. Try again.", Theme.CoralLip);

        // The instance is looked up at the click, so the leaderboard popup need not exist yet
        // while this is built.
        var dialog = Kit.Dialog(() => LeaderboardPopup.Instance.OnClickClose(),
            Kit.Title("Join the leaderboard"),
            Kit.Body("Pick your avatar and a name.", width: 700),
            gridSlot,
            field,
            Kit.Text($"{AvatarSelectionPopup.ShortestName} to {MostNameLength} letters or digits", Theme.SmallSize, Theme.Ink, FieldWidth, 44).Named("NameRule"),
            new Node("State", checking, success, taken, connection).Sized(FieldWidth, StateHeight),
            Kit.Button("Save", popup.OnClickSave, height: 130).Named("Save"));

        // Over the tab bar too, which the veil closes off while the player signs up.
        dialog.Get<Canvas>().SortingOrder = LeaderboardScreen.Layer;
        popup.parent = dialog;
        popup.content = grid;
        popup.avatarSample = cell;
        popup.avatars = [.. Art.Avatars];
        popup.userNameInputField = textField;
        popup.userNameChecking = checking;
        popup.usernameChangeSuccess = success;
        popup.dublicateUsernameWarning = taken;
        popup.connectionProblemWarning = connection;
        popup.backButton = backButton;
        // The sample cell stands outside the dialog under a hidden node, so that it takes no place
        // in the grid.
        return new Node("SignUp", dialog.With(popup), new Node("Templates", cell).Hidden()).Stretched();
    }

    /// <summary>One avatar to choose: a round picture, ringed in violet with a tick when chosen.</summary>
    static Node Cell()
    {
        var icon = Kit.Picture(Art.Avatars.FirstOrDefault() ?? Art.Star, AvatarSize).Named("Icon");
        var mark = new Node("Selected",
                new Node("Ring").Stretched(4).With(new Image(new Box(default, Theme.Round) { Border = 8, BorderColor = Theme.Violet })),
                new Node("Tick", Kit.Icon(Art.Tick, 28, Theme.White))
                    .Sized(48, 48)
                    .With(new Image(new Box(Theme.Violet, Theme.Round) { Border = 3, BorderColor = Theme.Paper }))
                    .Pinned(Placement.TopRight, -4, -4))
            .Stretched()
            .Hidden();
        var sample = new AvatarSample { icon = icon.Get<Image>(), isSelectedObject = mark };
        return new Node("Avatar", icon, mark)
            .Sized(CellSize, CellSize)
            .With(new HitArea())
            .With(new Clickable { Clicked = sample.OnSelect })
            .With(sample);
    }

    /// <summary>The name as it is typed: an inset on the paper with a hint while empty and a caret.</summary>
    static Node NameField(out TextField field)
    {
        const float inset = 28;
        var caret = new Node("Caret").Sized(4, 52).With(new Image(new Box(Theme.Violet, 2)));
        var text = new Node("Text", caret).Stretched(0).With(new Label("", Theme.HeadingSize) { Color = Theme.Ink, MinFontSize = Theme.MinTextSize, Align = TextAlign.Left });
        // Narrows the stretched text by 28 for each side, to 644 in a field of 700. The hint below
        // gets the same size, so that it lines up with the typed name.
        text.SizeDelta = new(-2 * inset, 0);
        var hint = new Node("Hint").Stretched().With(new Label("Your name", Theme.HeadingSize) { Color = HintInk, Weight = FontWeight.Medium, MinFontSize = Theme.MinTextSize, Align = TextAlign.Left });
        hint.SizeDelta = new(-2 * inset, 0);
        field = new TextField { MaxLength = MostNameLength, Placeholder = hint, Caret = caret };
        field.Label = text.Get<Label>();
        return new Node("NameField", hint, text)
            .Sized(FieldWidth, FieldHeight)
            .With(new Image(new Box(Theme.White, Theme.TileRadius) { Border = 4, BorderColor = Theme.PaperLip }) { CatchesPointer = true })
            .With(field);
    }

    /// <summary>
    /// The 60 taken off the width covers the icon's 40 and the gap of 12, so that the longest text
    /// still fits the field's width beside them.
    /// </summary>
    static Node State(string name, Picture icon, string text, Color color) =>
        Kit.Row(12, Kit.Icon(icon, 40, color), Kit.Text(text, Theme.SmallSize, color, FieldWidth - 60, StateHeight, sizeToText: true))
            .Named(name)
            .Hidden();
}
