namespace Quillora.Scenes;

/// <summary>The managers of the game's data: the levels and tables, and the remote settings with the scene's values.</summary>
public static class DataScene
{
    /// <summary>Coins per level of a step, paid by the chest at the step's end.</summary>
    const int PerLevelCompleteReward = 10;

    /// <summary>The last of every so many pictures is special: it is unlocked by watching an ad rather than by playing.</summary>
    const int SpecialBackgroundEvery = 4;

    public static Node Build() => Build(LevelFiles.ShippedFolder);

    /// <param name="levelsFolder">Where the level files are.</param>
    public static Node Build(string levelsFolder)
    {
        var database = new Node("Database");
        database.Add(new Database
        {
            levelDBs = [LevelFiles.English(levelsFolder)],
            levelChapters = LevelFiles.Tree(levelsFolder),
            backgroundImageDatas = [.. Art.Backgrounds.Select((_, index) => new BackgroundImageData
            {
                isSpecial = index % SpecialBackgroundEvery == SpecialBackgroundEvery - 1,
            })],
        });

        var remoteSettings = new Node("RemoteConfigManager");
        remoteSettings.Add(RemoteSettings());

        var playTime = new Node("PlayTimeCounter");
        playTime.Add(new PlayTimeCounter());

        return new Node("Data", database, remoteSettings, playTime);
    }

    /// <summary>Until the start-up writes the built-in defaults, the fields hold these, which equal them.</summary>
    static RemoteConfigManager RemoteSettings() => new()
    {
        InterstitialStartLevel = 5,
        BannerStartLevel = 0,
        IntersitialTimeThreshold = 0,
        CanPlayOffline = 1,
        DailyChallangeReward1 = 50,
        DailyChallangeReward2 = 100,
        DailyChallangeReward3 = 250,
        DailyChallangeReward4 = 1,
        InitialCoin = 200,
        FirstStarRewardStarCount = 15,
        LevelProgressCompleteReward = 25,
        LevelProgressRewardMultiplierFactor = 2,
        StarRewardStarCountPerLevel = 9,
        HintClueLevel = 2,
        HintHelpLevel = 3,
        HintRemoveLevel = 5,
        HintCluePrice = 100,
        HintHelpPrice = 100,
        HintRemovePrice = 100,
        DailyQuestStartLevel = 19,
        LeaderboardStartLevel = 10,
        RateShow1Level = 5,
        RateShow2Level = 15,
        RateShow3Level = 25,
        BackgroundsPerLevel = 10,
        LevelEndType = 1,
        DailyReward1 = 50,
        DailyReward2 = 75,
        DailyReward3 = 100,
        InGameRewardedCoinCount = 100,
        InGameRewardedPerLevel = 1,
        InGameRewardedStartLevel = 2,
        InGameRewardedShowThreshould = 5,
        InGameRewardedShowTime = 15,
        ShopReturnRewardedCoinCount = 100,
        ShopPackageRewardedCoinCount = 100,
        ShowStarRewardedPopup = 1,
        RewardedBackground = 1,
        AdmobInterstitialActive = 0,
        InterstitialType = 0,
        PerLevelCompleteReward = PerLevelCompleteReward,
    };
}
