namespace Quillora.Game;

/// <summary>
/// One word position of the sentence: a blank drawn as underscores over an underline, a given word of the
/// start sentence, or a word the player has placed.
/// </summary>
public sealed class LevelAnswer : Component
{
    const float BlinkStepTime = 0.3f;

    public Action<LevelAnswer>? onSelect;
    public Node parent = null!;
    public Label tmp = null!;
    public Label tempText = null!;
    public Image lineImage = null!;
    public Image hightlightImage = null!;
    public bool hasSetText;
    public string text = "";
    public string initialText = "";
    public string correctText = "";
    public bool isStaticText;
    public string fullText = "";
    public Tween? highlightSequence;

    /// <summary>The text upper-cased, a last mark dropped.</summary>
    public string FixedText =>
        text.Length > 0 && !LevelWord.IsLetterOrNumber(text[^1]) ? Upper(text[..^1]) : Upper(text);

    /// <summary>Shows a word, or a placeholder when it holds "_"; a placed word takes the mark of its place.</summary>
    public void SetText(string text)
    {
        fullText = text;
        var isPlaceholder = text.Contains('_');
        if (isPlaceholder)
            initialText = text;
        lineImage.Node.Active = isPlaceholder;

        var shown = text;
        if (!isStaticText)
        {
            if (EndsWithMark(shown))
                shown = shown[..^1];
            if (EndsWithMark(initialText) && initialText[^1] != '_')
                shown += initialText[^1];
        }
        this.text = shown;
        tmp.Text = shown;
        StopShakeAnimation();
        Fitter.UpdateSize(false);
    }

    /// <summary>Makes room for a word that is on its way, before it lands.</summary>
    public void SetTempText(string text)
    {
        lineImage.Node.Active = false;
        tmp.Text = " ";
        tempText.Text = text;
        Fitter.UpdateSize(true);
        StopShakeAnimation();
    }

    /// <summary>The blink of a hard level's current blank, until its next text.</summary>
    public void PlayHightlightAnimation()
    {
        hightlightImage.Enabled = true;
        highlightSequence = new Sequence(
            hightlightImage.TintTo(Constants.HardLevelAnswerHighlightColor, BlinkStepTime),
            hightlightImage.TintTo(Constants.HardLevelAnswerDefaultColor, BlinkStepTime)).Looping();
    }

    public void StopShakeAnimation()
    {
        if (highlightSequence is null)
            return;
        highlightSequence.Kill();
        highlightSequence = null;
        hightlightImage.Enabled = false;
        tmp.Color = Color.White;
    }

    /// <summary>The tap handler, bound to the slot's button: only a placed word that has landed answers.</summary>
    public void OnSelect()
    {
        if (isStaticText || text.Contains('_'))
            return;
        onSelect?.Invoke(this);
    }

    public void SetStaticText(string text)
    {
        this.text = text;
        isStaticText = true;
    }

    public void SetCorrectText(string text) => correctText = text;

    public void Disable() => SetText(initialText);

    public void Enable() => parent.Active = true;

    protected override void OnEnable()
    {
        if (LevelCanvas.Instance is { levelContent.levelType: ChapterLevelType.HARD })
        {
            tmp.Color = Constants.HardLevelAnswerDefaultColor;
            lineImage.Color = Constants.HardLevelAnswerDefaultColor;
        }
        hightlightImage.Enabled = false;
    }

    protected override void OnDisable() => KillBlink();

    protected override void OnDestroy() => KillBlink();

    void KillBlink()
    {
        highlightSequence?.Kill();
        highlightSequence = null;
    }

    SizeFitterForTextMeshPro Fitter => Node.Get<SizeFitterForTextMeshPro>();

    static bool EndsWithMark(string text) => text.Length > 0 && !LevelWord.IsLetterOrNumber(text[^1]);

    static string Upper(string text) => text.ToUpper(System.Globalization.CultureInfo.CurrentCulture);
}
