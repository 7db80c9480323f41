namespace Quillora.Scenes;

/// <summary>
/// The one scene the game runs in for the life of the process. Its layers are listed bottom up; each
/// screen and popup draws in the order of its canvas (see <see cref="FlowLayers"/>).
/// </summary>
public static class GameScene
{
    public static Node Build()
    {
        var rescue = FlowPopups.StarRescue(out var starRescue);
        var levelMap = LevelMap.Build();
        var board = BoardScreen.Build(starRescue);
        return TabBar.Wire(new Node("Game",
        [
            Audio.Build(),
            DataScene.Build(),
            OutsideServices.Build(),
            Managers(),
            Backdrop(),
            board,
            HomeScreen.Build(levelMap.GetBelow<LevelsPopup>()).WithDailyScreens(),
            LevelScreen.Build(),
            SuccessScreen.Build(),
            LoadingScreen.BuildFail(),
            rescue,
            levelMap,
            Backgrounds.Build(),
            LeaderboardScreen.Build(),
            KeyboardPanel.Build(),
            .. TabBar.Screens(),
            SharedPopups.Build(),
            FlyEffect.Build(),
            StarTrack.Build(),
            TutorialOverlay.Build(board.Get<LevelCanvas>().canvas),
            AdsScene.Build(),
            Wipe.Build(),
            SplashScreen.Build(),
            LoadingScreen.Build(),
            .. DevelopmentSwitch.Build(),
        ]).Stretched()).WithDailyTab();
    }

    /// <summary>The game's state and its panels, and the back key's list.</summary>
    static Node Managers() =>
        new Node("Managers",
            new Node("GameManager", new Node("GameCanvas").With(new GameCanvas())).With(new GameManager()),
            new Node("EventManager").With(new EventManager()));

    /// <summary>The chosen background, which also fills the window around the screen.</summary>
    static Node Backdrop()
    {
        var backdrop = Backgrounds.Backdrop().With(new Canvas(FlowLayers.Background)).With(new SurroundFollowsVeils());
        Stage.Current.Surround = backdrop.Get<Image>();
        return backdrop;
    }
}
