/*
 * Offers a stored coin amount and pays it into the balance when taken. Show opens the popup and
 * TakeCoin pays, calls back and hides, while Hide alone pays nothing.
 */
namespace Quillora.Game;

/// <summary>A coin gift with one take button; closing it gives nothing.</summary>
public class CoinPopup : Component, GameCanvasPopup
{
    public static CoinPopup Instance { get; private set; } = null!;

    public Action? onTake;
    public Node parent = null!;
    public ActionButton takeButton = null!;
    public int coinCount;
    public Label rewardText = null!;

    public Node Parent => parent;

    public void Show(int coinCount, Action? onTake)
    {
        Open();
        rewardText.Text = "Reward " + coinCount + " Coin";
        (this.coinCount, this.onTake) = (coinCount, onTake);
    }

    /// <summary>
    /// Keeps the amount, text and callback of the previous Show.
    /// </summary>
    public void Show() => Open();

    public void TakeCoin()
    {
        EventManager.Instance.RemoveEventToBackButton(TakeCoin);
        PlayerPrefsHelper.Coin += coinCount;
        Kept.Coins($"{coinCount} COIN paid");
        // The balance already includes the gift here, and the popup is still open until Hide
        // follows.
        onTake?.Invoke();
        Hide();
    }

    public void Hide()
    {
        EventManager.Instance.RemoveEventToBackButton(TakeCoin);
        parent.Active = false;
    }

    public void OnClickClose() => Hide();

    protected override void OnCreate() => Instance = this;

    void Open()
    {
        parent.Active = true;
        // Assigning a fresh list keeps repeated opens from stacking handlers.
        takeButton.onClickActionButton = [TakeCoin];
        // The back button takes the gift instead of dismissing it.
        EventManager.Instance.AddEventToBackButton(TakeCoin);
    }
}
