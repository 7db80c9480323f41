/*
 * Edits one line of text held by its Label. The stage's input records the focused field, so focus
 * is a comparison with that record. Type and Press change the text through the Text setter, which
 * also updates the placeholder and restarts the caret's blink.
 */
using System.Globalization;

namespace Quillora.Engine;

/// <summary>One line of typed text. It takes the keyboard when it is tapped or focused.</summary>
public sealed class TextField : Component, IClickHandler
{
    const float BlinkSeconds = 1;

    float sinceEdit;

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>A child of the label's node that blinks at the end of the text.</summary>
    public Node? Caret { get; set; }

    public int MaxLength { get; init; } = 200;
    public bool ReadOnly { get; init; }

    public bool IsFocused => Stage.Current.Input.FocusedField == this;

    public string Text
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            Placeholder?.Active = value.Length == 0;
            sinceEdit = 0;
        }
    }

    public void Focus() => Stage.Current.Input.FocusedField = this;

    public void OnClick(Vector2 position) => Focus();

    protected override void OnFrame()
    {
        sinceEdit += Time.UnscaledDelta;
        // Lit for the first half of each second since the last edit, so the caret shows right
        // after typing.
        Caret?.Active = IsFocused && sinceEdit % BlinkSeconds < BlinkSeconds / 2;
        Caret?.LocalPosition = Caret.LocalPosition with { X = Label.TextEnd + Caret.Width };
    }

    protected override void OnDisable()
    {
        // Checked first so that another field's focus is not taken away.
        if (IsFocused)
            Stage.Current.Input.FocusedField = null;
    }

    internal void Type(string typed)
    {
        var text = Text;
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            // Counts UTF-16 units and adds whole runes, so a two-unit emoji at 199 of 200 is
            // refused, not split.
            if (ReadOnly || text.Length + rune.Utf16SequenceLength > MaxLength)
                break;
            text += rune;
        }
        Text = text;
    }

    internal void Press(Key key)
    {
        // Cuts at the start of the last text element, so a letter goes together with its combining
        // accents.
        if (key == Key.Backspace && !ReadOnly && Text.Length > 0)
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        else if (key == Key.Paste)
            Type(Device.Clipboard);
    }
}
