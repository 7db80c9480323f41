namespace Quillora.Game;

/// <summary>One tile of the word bank. Its place in the bank stays while its word sits in the sentence.</summary>
public sealed class LevelWord : Component
{
    public Action<LevelWord>? onSelect;
    public Node parent = null!;
    public Label tmp = null!;
    public string text = "";
    public bool canSelect = true;
    public Image bg = null!;

    /// <summary>The word in capitals; a last character that is neither a letter nor a number is dropped.</summary>
    public string FixedText => ShownForm(text);

    public string FullText => text;

    public bool IsActive => parent.ActiveInHierarchy;

    public void SetText(string text)
    {
        this.text = text;
        tmp.Text = FixedText;
        Node.Get<SizeFitterForTextMeshPro>().UpdateSize(false);
    }

    /// <summary>The tap handler, bound to the tile's button.</summary>
    public void OnSelect()
    {
        if (!canSelect || LevelCanvas.Instance.playingAnimation)
            return;
        canSelect = false;
        onSelect?.Invoke(this);
    }

    public void Disable() => parent.Active = false;

    /// <summary>Shows the tile again; a word on its way back to it finds its place without paper or text until it lands.</summary>
    public void Enable(bool withHiddenText, bool enableBackground)
    {
        // The paper is the tile's background, whichever child holds it: a ring drawn under it may come first.
        bg.Enabled = enableBackground;
        canSelect = true;
        tmp.Text = withHiddenText ? "  " : FixedText;
        parent.Active = true;
    }

    public void PlayFadeAnimation(float time) => bg.TintTo(Color.White.WithAlpha(0), time);

    protected override void OnCreate() => canSelect = true;

    static string ShownForm(string word)
    {
        if (word.Length == 0)
            return word;
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var head = word[..^1].ToUpper(culture);
        var last = word[^1];
        return IsLetterOrNumber(last) ? head + char.ToUpper(last, culture) : head;
    }

    internal static bool IsLetterOrNumber(char character) => char.IsLetter(character) || char.IsNumber(character);
}
