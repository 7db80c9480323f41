/*
 * Types on the shared Keyboard by tapping its keys and checks the text field, the state of the
 * keys and what reaches the submit callback. The constructor first brings the game to the home
 * screen and closes its popups. A test then opens the keyboard with the helper Show, and presses
 * keys with Type and Tap, which wait after each press. Where the motion or colour right after a
 * press matters, it calls game.Tap directly.
 */
namespace Quillora.Tests.Game.Board;

/// <summary>The letter keyboard, which stands hidden in the game's scene, typed on by taps.</summary>
public sealed class KeyboardTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the game and the list of answers start fresh.
    /// </summary>
    readonly Player game = new();
    readonly List<string> submitted = [];

    public KeyboardTests()
    {
        game.GoHomeFromTheFirstLevel();
        game.CloseHomePopups();
    }

    public void Dispose() => game.Dispose();

    static Keyboard Keys => Keyboard.Instance;

    string Field => Keys.defaultTextField.Text;

    [Fact]
    public void It_stands_hidden_with_the_letters_a_to_z_and_its_three_action_keys()
    {
        Assert.False(Keys.parent.ActiveInHierarchy);
        Show();

        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(Keys.letterButtons.Select(key => key.characterText!.Text)));
        Assert.All(Keys.letterButtons, key => Assert.True(game.CanTap(key.Node)));
        Assert.All(new[] { Keys.submitButton, Keys.removeButton, Keys.multipleSpace }, key => Assert.True(game.CanTap(key.Node)));
    }

    [Fact]
    public void Letters_the_blank_and_delete_change_the_text_and_submit_hands_it_over()
    {
        var changes = 0;
        Keys.onTextChanged = _ => changes++;
        Show();
        Assert.False(Keys.submitButton.IsActive);
        Assert.False(Keys.removeButton.IsActive);

        Type("C");
        Assert.True(Keys.removeButton.IsActive);
        // One letter is enough to delete but not to submit.
        Assert.False(Keys.submitButton.IsActive);
        Type("AT");
        Tap(Keys.removeButton);
        Tap(Keys.multipleSpace);
        // CAT loses its T, and the blank key adds a space, five underscores and another space.
        Assert.Equal("CA _____ ", Field);
        Assert.True(Keys.submitButton.IsActive);

        Tap(Keys.submitButton);
        Assert.Equal(["CA _____ "], submitted);
        // The five typing keys account for five calls. The handler was set before Show, so a
        // change made while opening would count too.
        Assert.Equal(6, changes);
    }

    [Fact]
    public void A_pressed_key_stretches_up_and_settles_back()
    {
        Show();
        var key = Key('Q');
        var height = key.rect.Height;

        game.Tap(key.Node);
        // Read straight after the tap, before the key settles. The last argument is a number of
        // decimal places, not a tolerance.
        Assert.Equal(height * 1.65f, key.rect.Height, 1);
        game.Wait(0.3f);
        Assert.Equal(height, key.rect.Height, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_answers_flash_the_field_and_clear_the_text(bool correct)
    {
        Show(answer =>
        {
            submitted.Add(answer);
            if (correct)
                Keys.CorrectSubmit();
            else
                Keys.WrongSubmit();
        });
        var field = Keys.defaultTextField.Node.Get<Image>();
        var flash = correct ? Keys.textFieldCorrectColor : Keys.textFieldWrongColor;
        Type("OWL");

        // The helper Tap would wait 0.3 seconds and could miss the flash, so the frames are
        // stepped and recorded one by one.
        game.Tap(Keys.submitButton.Node);
        var shown = new List<(Color Color, string Text)>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            shown.Add((field.Color, Field));
        }

        // Colour and text must match in the same frame: the answer stays readable during the flash
        // and is cleared afterwards.
        Assert.Contains(shown, moment => IsNear(moment.Color, flash) && moment.Text == "OWL");
        Assert.Equal("", Field);
        Assert.Equal(Keys.textFieldDefaultColor, field.Color);
        Assert.Equal(["OWL"], submitted);
    }

    [Fact]
    public void In_a_tutorial_only_the_keys_given_can_be_pressed()
    {
        Show(updateButtons: true);
        Keys.UpdateButtonsForTutorial(['O', 'W']);

        // B is tapped like the others but adds nothing, so OBW leaves OW.
        Type("OBW");

        Assert.Equal("OW", Field);
        Assert.False(Key('B').IsActive);
    }

    /// <summary>
    /// Sums the differences of the three colour channels and leaves alpha out.
    /// </summary>
    static bool IsNear(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.01f;

    void Show(Action<string>? onSubmit = null, bool updateButtons = false)
    {
        Keys.Show(onSubmit ?? submitted.Add, multipleSpaceButtonActive: true, updateButtons, sortOrder: 0);
        game.WaitUntilIdle();
    }

    /// <summary>
    /// Single throws if no key or more than one carries the letter. Keys show capitals, so a small
    /// letter finds none.
    /// </summary>
    LetterButton Key(char letter) => Keys.letterButtons.Single(key => key.characterText!.Text == letter.ToString());

    void Type(string letters)
    {
        foreach (var letter in letters)
        {
            game.Tap(Key(letter).Node);
            game.Wait(0.2f);
        }
    }

    void Tap(ActionButton key)
    {
        game.Tap(key.Node);
        game.Wait(0.3f);
    }
}
