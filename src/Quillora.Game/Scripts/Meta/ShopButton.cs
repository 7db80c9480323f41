namespace Quillora.Game;

/// <summary>A button that opens the shop: on home through the tab bar's shop tab, elsewhere directly.</summary>
public sealed class ShopButton : Component
{
    public void OnSelectShop()
    {
        if (!ConnectionPopup.Instance.CheckConnection(true))
            return;
        if (GameManager.Instance.GameState == GameState.Initial)
            TapMenu.Instance.OnSelectShop();
        else
            ShopPopup.Instance.Show();
    }
}
