namespace Quillora.Game;

/// <summary>
/// A hint on the level screen: it shows its stock, or its price once the stock is spent, and a press uses
/// one unit or first buys one with coins.
/// </summary>
public sealed class HintButton : Button
{
    public Action? onUseHint;
    public List<Label> hintCountTexts = [];
    public List<Label> priceTexts = [];
    public Node countCircle = null!;
    public Node priceInfo = null!;
    public HintType hintType;
    public int count;
    public Sequence? scaleAnimation;

    public void UpdateTextAndStatus()
    {
        count = Stock;
        foreach (var label in hintCountTexts)
            label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        countCircle.Active = count != 0;
        priceInfo.Active = count == 0;
    }

    public void OnClickButton()
    {
        PlayClickAnimation();
        // A hint that was just bought is used at once, with the same sound as one in stock.
        if (count == 0 && !GameManager.Instance.BuyHint(hintType))
            return;
        SoundManager.Instance.PlaySFX(SoundType.SFX_CLICK_BOOSTER, false, 0);
        onUseHint?.Invoke();
    }

    public void PlayClickAnimation() =>
        scaleAnimation = (Sequence)new Sequence(
            Node.ScaleTo(GameSettings.ButtonClickSizeMultiplier, GameSettings.ButtonClickSizeUpTime),
            Node.ScaleTo(1, GameSettings.ButtonClickSizeDownTime)).OnComplete(() => { });

    protected override void OnEnable()
    {
        base.OnEnable();
        onClickButton.Add(OnClickButton);
        PlayerPrefsHelper.onHintChanged += UpdateTextAndStatus;
        UpdateTextAndStatus();
        var price = Database.Instance.GetHintPrice(hintType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in priceTexts)
            label.Text = "x" + price;
    }

    protected override void OnDisable()
    {
        onClickButton.Remove(OnClickButton);
        PlayerPrefsHelper.onHintChanged -= UpdateTextAndStatus;
    }

    int Stock => hintType switch
    {
        HintType.CLUE => PlayerPrefsHelper.Hint_1,
        HintType.REMOVE => PlayerPrefsHelper.Hint_2,
        HintType.HELP => PlayerPrefsHelper.Hint_3,
        _ => 0,
    };
}
