/*
 * Builds the on-screen keyboard as a node tree and wires its parts into one Keyboard component,
 * which receives the letter buttons, their table of ids and characters, the three action buttons,
 * the text field and its colours. Build makes the keys first, lays them out in rows, and only then
 * moves each letter key's pivot, since that step shifts the position the layout gave. The Keyboard
 * sits on the outer node while the inner panel is the one hidden, so the component isn't hidden
 * with the keys.
 */
namespace Quillora.Scenes;

/// <summary>
/// The letter keyboard for typed answers: the answer field over four rows of paper keys from A to Z, the
/// blank and delete keys beside the last letters, and Submit. It stands hidden; a typed-answer mode opens it.
/// </summary>
public static class KeyboardPanel
{
    const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const int KeysPerRow = 7;
    const float KeyWidth = 120;
    const float KeyHeight = 120;
    const float KeyGap = 12;
    const float FieldHeight = 120;
    /// <summary>
    /// The stacked content takes 120 for the field, 4 * 120 + 3 * 12 = 516 for the keys, 120 for
    /// Submit and two gaps of 24, which is 804; a taller key or another row has to fit the 96 left.
    /// </summary>
    const float PanelHeight = 900;

    static readonly Color FieldDefault = Theme.Paper;
    static readonly Color FieldWrong = Color.Hex(0xFFD3D8);
    static readonly Color FieldCorrect = Color.Hex(0xC4F5EC);

    public static Node Build()
    {
        // A letter's place in the string is its id, so A is 0 and Z is 25; buttonDatas below is
        // numbered from the same string, which keeps the two in step.
        var keys = Letters.Select((letter, id) => Key(id, letter)).ToList();
        var blank = ActionKey("Blank", Art.Space, Theme.DeepGlassFace(Theme.TileRadius), Theme.White);
        var delete = ActionKey("Delete", Art.Backspace, Theme.DeepGlassFace(Theme.TileRadius), Theme.White);
        var submit = Kit.Button("Submit", width: KeysPerRow * KeyWidth + (KeysPerRow - 1) * KeyGap, height: 120).Named("Submit");

        // Chunks of 7 give rows of 7, 7, 7 and 5 letters, and the blank and delete keys bring the
        // last to 7. Each chunk is turned into a list because an array couldn't take them.
        var rows = keys.Select(key => key.Node).Chunk(KeysPerRow).Select(row => row.ToList()).ToList();
        rows[^1].AddRange([blank, delete]);
        var field = AnswerField(out var textField);

        var keyboard = new Keyboard
        {
            letterButtons = keys,
            buttonDatas = [.. Letters.Select((letter, id) => new ButtonData { buttonID = id, character = letter })],
            submitButton = submit.Get<ActionButton>(),
            removeButton = delete.Get<ActionButton>(),
            multipleSpace = blank.Get<ActionButton>(),
            defaultTextField = textField,
            textFieldDefaultColor = FieldDefault,
            textFieldWrongColor = FieldWrong,
            textFieldCorrectColor = FieldCorrect,
        };
        // ToList lays the rows out now. Left lazy, they would be laid out after the loop below,
        // and the shift to the foot would come before the positions it corrects.
        var keyRows = rows.Select(row => Kit.Row(KeyGap, row)).ToList();
        foreach (var key in keys)
            StandOnFoot(key.Node);
        var panel = new Node("Keys",
                Kit.Column(KeyGap * 2,
                    field,
                    Kit.Column(KeyGap, keyRows),
                    submit))
            .Sized(Screen.Width, PanelHeight)
            .Pinned(Placement.Bottom)
            .With(new Image(new Box(Theme.Bar) { Shadow = Theme.Shadow }) { CatchesPointer = true });
        keyboard.parent = new Node("Panel", panel).Stretched().Hidden();
        return new Node("Keyboard", keyboard.parent)
            .Stretched()
            .With(new Canvas(LeaderboardScreen.Layer))
            .With(keyboard);
    }

    /// <summary>A letter key: a paper tile that stretches up from its foot while pressed.</summary>
    static LetterButton Key(int id, char letter)
    {
        var text = Kit.Text(letter.ToString(), Theme.HeadingSize, Theme.Ink, KeyWidth, KeyHeight).At(0, Theme.Lip / 2);
        var dimmed = new Node("Disabled").Stretched().With(new Image(new Box(Theme.Veil, Theme.TileRadius))).Hidden();
        var node = new Node(letter.ToString(), text, dimmed)
            .Sized(KeyWidth, KeyHeight)
            .With(new Image(Theme.PaperFace(Theme.TileRadius)) { CatchesPointer = true });
        var key = new LetterButton { buttonID = id, characterText = text.Get<Label>(), rect = node, ifThisDisabledObjects = [dimmed] };
        node.Add(key);
        return key;
    }

    /// <summary>Holds a placed key by its foot, so that a press stretches it upwards.</summary>
    static void StandOnFoot(Node key)
    {
        // Moving the pivot from the centre to the bottom edge would alone lift the key by half its
        // height, so its position drops by as much: 60 for a key of 120. This counts on a centred
        // pivot, so it may run just once for a key.
        key.Pivot = new(0.5f, 0);
        key.AnchoredPosition -= new Vector2(0, key.Height / 2);
    }

    static Node ActionKey(string name, Picture icon, Box face, Color ink)
    {
        var dimmed = new Node("Disabled").Stretched().With(new Image(new Box(Theme.Veil, Theme.TileRadius))).Hidden();
        return new Node(name, Kit.Icon(icon, 56, ink), dimmed)
            .Sized(KeyWidth, KeyHeight)
            .With(new Image(face) { CatchesPointer = true })
            .With(new ActionButton { ifThisDisabledObjects = [dimmed] });
    }

    static Node AnswerField(out TextField field)
    {
        var caret = new Node("Caret").Sized(4, 56).With(new Image(new Box(Theme.Violet, 2)));
        var text = new Node("Text", caret).Stretched().With(new Label("", Theme.HeadingSize) { Color = Theme.Ink, MinFontSize = Theme.MinTextSize, Align = TextAlign.Left });
        // Takes two gaps off the stretched width, one for each side, so that the text keeps clear
        // of the field's border.
        text.SizeDelta = new(-2 * Theme.Gap, 0);
        field = new TextField { ReadOnly = true, Caret = caret };
        field.Label = text.Get<Label>();
        return new Node("Answer", text)
            .Sized(KeysPerRow * KeyWidth + (KeysPerRow - 1) * KeyGap, FieldHeight)
            .With(new Image(new Box(Theme.White, Theme.TileRadius) { Border = 4, BorderColor = Theme.PaperLip }) { Color = FieldDefault, CatchesPointer = true })
            .With(field);
    }
}
