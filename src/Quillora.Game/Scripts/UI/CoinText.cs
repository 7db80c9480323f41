using System.Globalization;

namespace Quillora.Game;

/// <summary>
/// The coin counter: it follows the balance with a pop per change and receives the flying coins. Coins already
/// paid but still flying are not shown yet; each one that lands adds its share.
/// </summary>
public class CoinText : Component
{
    const float PopTime = 0.015f;
    const float ShineTime = 0.3f;

    public Label? countText;
    public Node coinIcon = null!;

    public void UpdateCountText()
    {
        if (coinIcon.Find<Image>() is { } icon)
        {
            icon.ShineLocation = 0;
            icon.ShineTo(1, ShineTime);
        }
        if (countText is { } label)
        {
            new Sequence(
                label.Node.ScaleTo(1.25f, PopTime).OnComplete(() => label.Text = Shown.ToString(CultureInfo.InvariantCulture)),
                label.Node.ScaleTo(1, PopTime));
        }
        new Sequence(coinIcon.ScaleTo(1.1f, PopTime), coinIcon.ScaleTo(1, PopTime));
    }

    protected override void OnEnable()
    {
        countText ??= Node.Descendants().Skip(1).Select(node => node.Find<Label>()).FirstOrDefault(label => label is not null);
        PlayerPrefsHelper.onCoinChanged += UpdateCountText;
        CoinAnimationManager.onShownChanged += UpdateCountText;
        CoinAnimationManager.Instance?.lastCoinModule = coinIcon;
        UpdateCountText();
    }

    protected override void OnDisable()
    {
        PlayerPrefsHelper.onCoinChanged -= UpdateCountText;
        CoinAnimationManager.onShownChanged -= UpdateCountText;
    }

    static int Shown => PlayerPrefsHelper.Coin - (CoinAnimationManager.Instance?.Unshown(RewardType.COIN) ?? 0);
}
