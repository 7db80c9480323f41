namespace Quillora.Rig;

// Home's settings, the shop of free coins, sharing and the rating.
public static partial class Tour
{
    /// <summary>The shop opened by its tab on home: the free-coins row over home, the tabs below.</summary>
    [Stop("shop")]
    static void Shop(Player game)
    {
        HomeAtRest(game);
        game.OpenShop();
    }

    /// <summary>Closing the shop's sheet brings up its last offer.</summary>
    [Stop("shop-offer")]
    static void ShopOffer(Player game)
    {
        Shop(game);
        game.Back();
        game.WaitUntilIdle();
    }

    [Stop("settings")]
    static void Settings(Player game)
    {
        HomeAtRest(game);
        game.OpenSettings();
    }

    /// <summary>The share sheet over the settings, with the text it copies.</summary>
    [Stop("share")]
    static void Share(Player game)
    {
        Settings(game);
        game.Tap("Share");
        game.WaitUntilIdle();
    }

    /// <summary>The rating after the first level that asks for one, once its later button has come.</summary>
    [Stop("rate-us")]
    static void RateUs(Player game)
    {
        game.ReachRating();
        game.Wait(3);
        game.WaitUntilIdle();
    }

    /// <summary>Home after the first level, with the day's gift out of the way.</summary>
    static void HomeAtRest(Player game)
    {
        Home(game);
        CloseGiftIfShown(game);
        game.WaitUntilIdle();
    }
}
