/*
 * Collects typed characters in word and mirrors them into the text field. Each edit, from a key,
 * the blank, delete or a clear, changes word and then runs TextChanged, which writes the field,
 * refreshes the buttons and tells onTextChanged. Show sets the submit callback and clears the
 * text, and Submit hands the joined word to that callback. WrongSubmit and CorrectSubmit clear the
 * text only after their animation.
 */
namespace Quillora.Game;

/// <summary>
/// An on-screen letter keyboard over a text field, for answers that are typed: letters, a blank, delete
/// and submit. The caller answers a submit with <see cref="WrongSubmit"/> or <see cref="CorrectSubmit"/>.
/// </summary>
public sealed class Keyboard : Component
{
    /// <summary>What the blank key types: a gap for a word the player does not know.</summary>
    public const string Blank = " _____ ";

    const float FlashSeconds = 0.1f;
    const float ShakeSeconds = 0.5f;
    const float ShakeStrength = 20;
    const int ShakeVibrato = 30;
    const float ShakeRandomness = 60;

    public static Keyboard Instance { get; private set; } = null!;

    public Action<List<char>>? onTextChanged;
    public Action<string>? onTextSubmit;
    public List<LetterButton> letterButtons = [];
    public List<ButtonData> buttonDatas = [];
    public ActionButton submitButton = null!;
    public ActionButton removeButton = null!;
    public ActionButton multipleSpace = null!;
    public TextField defaultTextField = null!;
    public Color textFieldDefaultColor;
    public Color textFieldWrongColor;
    public Color textFieldCorrectColor;
    public List<char> word = [];
    public bool updateButtons = true;
    public Node parent = null!;

    Image FieldImage => defaultTextField.Node.Get<Image>();

    public void Show(Action<string> onTextSubmit, bool multipleSpaceButtonActive, bool updateButtons, int sortOrder)
    {
        multipleSpace.Node.Active = multipleSpaceButtonActive;
        this.updateButtons = updateButtons;
        this.onTextSubmit = onTextSubmit;
        parent.Active = true;
        // Comes last, since clearing runs UpdateButtons, which reads the updateButtons value set
        // above.
        ClearText();
    }

    public void Hide()
    {
        onTextSubmit = null;
        parent.Active = false;
    }

    public void ClearText()
    {
        word.Clear();
        TextChanged();
    }

    public void Submit() => onTextSubmit?.Invoke(new string([.. word]));

    public void WrongSubmit()
    {
        FieldImage.TintTo(textFieldWrongColor, FlashSeconds);
        defaultTextField.Node.ShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness).OnComplete(() =>
        {
            ClearText();
            FieldImage.TintTo(textFieldDefaultColor, FlashSeconds);
        });
    }

    public void CorrectSubmit() =>
        FieldImage.TintTo(textFieldCorrectColor, FlashSeconds).OnComplete(() =>
            FieldImage.TintTo(textFieldDefaultColor, FlashSeconds).Delayed(FlashSeconds).OnComplete(ClearText));

    public void RemoveLastCharacter()
    {
        if (word.Count == 0)
            return;
        word.RemoveAt(word.Count - 1);
        TextChanged();
    }

    public void AddMultipleSpace()
    {
        // The string goes in character by character: a space, five underscores and a space make
        // seven entries, so delete takes seven presses to remove one blank.
        word.AddRange(Blank);
        TextChanged();
    }

    public void NewLetter(int buttonID)
    {
        // An id without an entry in buttonDatas types nothing; with a duplicate id, the first
        // entry counts.
        if (buttonDatas.Find(data => data.buttonID == buttonID) is not { } data)
            return;
        word.Add(data.character);
        TextChanged();
    }

    public void UpdateButtons()
    {
        // Submit needs at least two characters, delete one: after a single letter only delete is
        // active.
        submitButton.IsActive = word.Count > 1;
        removeButton.IsActive = word.Count >= 1;
        // With updateButtons true the letter keys are left as they are, so a choice made by
        // UpdateButtonsForTutorial outlives the next edit; with false every edit enables them all
        // again.
        if (!updateButtons)
            letterButtons.ForEach(button => button.Active());
    }

    /// <summary>For a tutorial: only the keys of <paramref name="chars"/> can be pressed.</summary>
    public void UpdateButtonsForTutorial(List<char> chars)
    {
        foreach (var button in letterButtons)
        {
            var data = buttonDatas.Find(data => data.buttonID == button.buttonID);
            button.IsActive = data is not null && chars.Contains(data.character);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        submitButton.onClickActionButton = [Submit];
        removeButton.onClickActionButton = [RemoveLastCharacter];
        multipleSpace.onClickActionButton = [AddMultipleSpace];
        foreach (var button in letterButtons)
        {
            button.onClickLetterButton = NewLetter;
            if (buttonDatas.Find(data => data.buttonID == button.buttonID) is { } data)
                button.SetCharacter(data.character);
        }
        word = [];
        // Set before UpdateButtons so that the letter keys start enabled, while submit and delete
        // start disabled on the empty word.
        updateButtons = false;
        UpdateButtons();
    }

    void TextChanged()
    {
        defaultTextField.Text = new string([.. word]);
        defaultTextField.Node.Active = true;
        defaultTextField.Focus();
        UpdateButtons();
        // Listeners get the live list, not a copy, so one that keeps it sees later edits.
        onTextChanged?.Invoke(word);
    }
}
