namespace Quillora.Rig;

/// <summary>How a player uses home's tab bar, its settings, the shop and the rating.</summary>
public sealed partial class Player
{
    public ShopPopup Shop => ShopPopup.Instance;

    public TapMenu Tabs => TapMenu.Instance;

    public SettingsPopup Settings => Tabs.settingsPopup;

    public RateUsPopup RateUs => RateUsPopup.Instance;

    public bool ShopSheetIsOpen => Shop.packages.ActiveInHierarchy && !Shop.HasRewardedCoinPopupActive;

    public bool SettingsAreOpen => Settings.parent.ActiveInHierarchy;

    public bool RateUsIsOpen => RateUs.parent.ActiveInHierarchy;

    /// <summary>The back key's close actions, latest last.</summary>
    public IReadOnlyList<Action?> BackActions => EventManager.Instance.onBackButtonPressActions;

    /// <summary>Home, online, of a player who has solved <paramref name="solved"/> levels and taken today's gift.</summary>
    public static Player AtMenuHome(int solved = 1, Action? setUp = null)
    {
        var game = AtDailyHome(solved, setUp: setUp);
        game.Online = true;
        game.WaitUntilIdle();
        return game;
    }

    /// <summary>Taps a tab of home's bar by its name ("Shop", "Daily", "Home", "Ranks", "Scenery") and waits for rest.</summary>
    public void TapTab(string name)
    {
        Tap(name + "Tab");
        WaitUntilIdle();
    }

    public void OpenShop()
    {
        TapTab("Shop");
        WaitUntil(() => ShopSheetIsOpen, what: "the shop");
    }

    public void OpenSettings()
    {
        Tap("SettingsButton");
        WaitUntil(() => SettingsAreOpen, what: "the settings");
        WaitUntilIdle();
    }

    /// <summary>Plays the levels before the first one that asks for a rating, solves it, and waits for the question.</summary>
    public void ReachRating()
    {
        WaitForStart();
        PlayLevels(RemoteConfigManager.Instance.RateShow1Level - 1);
        OpenLevelPastAd();
        SolveBoard();
        while (!RateUsIsOpen)
        {
            WaitUntil(() => RateUsIsOpen || GiftBoxCanBeClaimed || AdIsShown, timeoutSeconds: 60, what: "the rating");
            if (AdIsShown)
            {
                WatchAd();
            }
            else if (GiftBoxCanBeClaimed)
            {
                Tap(LevelRewardMultipleClaim.Instance.claimButton);
                WaitUntil(() => !GiftBoxIsOpen, what: "the gift box's coins to land");
            }
        }
        WaitUntilIdle();
    }
}
