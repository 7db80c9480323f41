/*
 * Works the backgrounds screen through a complete game, tapping, scrolling and waiting as a player
 * would, then checks the sample nodes, the stored choice and the save on disk. A background opens
 * by level, at its index times BackgroundsPerLevel, except for the special ones, which need a
 * watched ad. Most tests begin with Player.AtHome at a chosen level and open the grid; the
 * announcement test starts inside a level and solves it. Waits stand between a tap and its check,
 * since popups and ads take game time.
 */
namespace Quillora.Tests.Game.Meta;

/// <summary>The backgrounds played by taps: the grid's states, choosing, a special one bought by an ad, the announcement, the back key.</summary>
public sealed class BackgroundsTests
{
    /// <summary>
    /// Indexes into backgroundImageDatas: 1 opens by level, at level 10, while 3 is special and has
    /// to be unlocked by an ad.
    /// </summary>
    const int Normal = 1;
    const int Special = 3;

    [Fact]
    public void The_grid_shows_each_background_by_its_state()
    {
        using var game = Player.AtHome(20);
        game.OpenBackgrounds();

        Assert.Equal(12, game.Backgrounds.backgroundSelectionSamples.Count);
        // Every fourth background is special, which is why the level-locked examples in this test
        // are 2 and 4.
        Assert.Equal([Special, 7, 11], Database.Instance.backgroundImageDatas.Select((data, i) => (data, i)).Where(each => each.data.isSpecial).Select(each => each.i));
        var chosen = game.BackgroundSample(0);
        Assert.True(chosen.isSelectedObjects.Active && chosen.isOpenObjects.Active);
        // The current level index is 20: background 2 has just opened, background 4 waits for level 40.
        Assert.True(game.BackgroundSample(2).isOpenObjects.Active);
        var locked = game.BackgroundSample(4);
        Assert.True(locked.isLockedObjects.Active);
        // A locked sample must refuse the tap itself, not merely look locked.
        Assert.False(locked.selectButton.Interactable);
        Assert.Equal("Reach level 40 to unlock", locked.requiredLevelText.Text);
        var special = game.BackgroundSample(Special);
        Assert.True(special.requiredRewardedObjects.Active && special.specialBackgroundFrame.Active);
        // A special background is a state of its own, neither open nor locked by level, and its
        // select button stays off until the ad has been watched.
        Assert.False(special.isOpenObjects.Active || special.isLockedObjects.Active || special.selectButton.Interactable);
        // Only a later opening hides what a special background looks like.
        Assert.False(special.specialClosedBackground.Active);
        game.Back();
        game.WaitUntilIdle();
        game.OpenBackgrounds();
        Assert.True(special.specialClosedBackground.Active);
    }

    [Fact]
    public void A_restart_shows_the_chosen_background_from_the_splash_on()
    {
        using var game = Player.AtHome(1);
        PlayerPrefsHelper.SelectedBackground = Normal;
        var chosen = ResourcesManager.Instance.GetBackgroundImage(Normal).bigSizeImage;

        game.Restart();
        // A single frame, so that the splash is still up when the pictures are examined.
        game.Step();

        Assert.True(GCSplashPanel.Instance.parent.ActiveInHierarchy);
        // Collects every visible image of exactly the screen's size, whichever node holds it, so
        // the default picture would be found even if it lay beneath the chosen one.
        var shown = game.Root.AllBelow<Image>().Where(image => image.Node.ActiveInHierarchy && image.Node.Size == Screen.Size).Select(image => image.Sprite).ToList();
        Assert.Contains(chosen, shown);
        Assert.DoesNotContain(ResourcesManager.Instance.GetBackgroundImage(0).bigSizeImage, shown);
    }

    [Fact]
    public void A_special_background_shows_its_picture_once_the_grid_marks_it_closed()
    {
        const int OtherSpecial = 7;
        using var game = Player.AtHome(5);
        game.OpenBackgrounds();
        // Taken at the first opening, before specialClosedBackground is switched on, as the
        // reference for the later picture.
        var before = PictureColours(game, OtherSpecial);

        // Buying one special background opens the grid again, which marks the others closed.
        game.Online = true;
        // An ad has to be ready before the tap, and it can only load while online; offline, the
        // tap would buy nothing.
        game.WaitForRewardedAd();
        game.TapBackground(Special, "Watch");
        game.WatchAd();
        game.WaitUntil(() => game.BackgroundSample(Special).isOpenObjects.Active, what: "the bought background to open");
        var other = game.BackgroundSample(OtherSpecial);
        Assert.True(other.specialClosedBackground.Active && other.requiredRewardedObjects.Active);

        var after = PictureColours(game, OtherSpecial);
        // Adds up the red, green and blue differences at each point, then averages over the
        // points. A point that goes from (100, 100, 100) to (104, 97, 101) counts 4 + 3 + 1 = 8.
        // The limit of 12 leaves room for small rendering differences but not for a covered
        // picture.
        var difference = before.Zip(after, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)).Average();
        Assert.True(difference < 12, $"The picture changed by {difference} a point on average.");
    }

    [Fact]
    public void Tapping_an_open_background_chooses_it_everywhere_and_a_locked_one_does_nothing()
    {
        using var game = Player.AtHome(10);
        // Until every picture is drawn the later ones repeat the first, so this one is told apart for the test.
        var picture = ResourcesManager.Instance.backgroundImages[Normal];
        picture.bigSizeImage = Art.Item("star");
        game.OpenBackgrounds();

        // At level 10 only background 1 has opened; background 2 waits for level 20, so this tap
        // must change nothing.
        game.TapBackground(2);
        Assert.Equal(0, PlayerPrefsHelper.SelectedBackground);

        game.TapBackground(Normal);
        Assert.Equal(Normal, PlayerPrefsHelper.SelectedBackground);
        // The choice has to reach the backdrop behind the popup as well as the stored index and
        // the grid's marks.
        Assert.Equal(picture.bigSizeImage, game.Backdrop.Sprite);
        Assert.True(game.BackgroundSample(Normal).isSelectedObjects.Active);
        Assert.False(game.BackgroundSample(0).isSelectedObjects.Active);
    }

    [Fact]
    public void A_special_background_is_bought_by_a_watched_ad_and_kept_and_no_ad_buys_nothing()
    {
        // The profile folder is made here because it has to outlive the first player, so that a
        // second one can load the same save. It is deleted in the finally block, after both are
        // disposed.
        var profile = Directory.CreateTempSubdirectory("quillora-backgrounds-").FullName;
        try
        {
            using (var game = Player.AtHome(5, profile))
            {
                game.OpenBackgrounds();

                // Offline no ad can be shown, and the background stays as it was.
                game.TapBackground(Special, "Watch");
                // Long enough for an ad to have appeared if one could, so the checks below don't
                // pass merely by being early.
                game.Wait(3);
                Assert.False(Database.Instance.backgroundImageDatas[Special].hasTake);
                Assert.Equal(0, PlayerPrefsHelper.SelectedBackground);

                game.Online = true;
                game.WaitForRewardedAd();
                game.TapBackground(Special, "Watch");
                game.WatchAd();
                game.WaitUntilIdle();
                Assert.Equal(Special, PlayerPrefsHelper.SelectedBackground);
                Assert.True(game.BackgroundSample(Special).isOpenObjects.Active);
                Assert.True(game.BackgroundSample(Special).selectButton.Interactable);
                // The rewarded ad is also recorded in the events file, under the placement that
                // BackgroundsPopup names.
                Assert.Contains("c_ad_rewarded_" + BackgroundsPopup.RewardedPlacement, EventsFile.Names(game.ProfileFolder));
                // On disk already, as a kill now would leave it.
                Assert.Equal(PlayerPrefsHelper.BackgroundImageDatas, game.Saved()["BackgroundImageDatas"]);
                Assert.Equal((long)Special, game.Saved()["SelectedBackground"]);
            }

            // The inner using block has already closed the first game, so this one starts from
            // nothing but the files it left.
            using var again = new Player(profile);
            again.WaitForHome();
            Assert.True(Database.Instance.backgroundImageDatas[Special].hasTake);
            Assert.Equal(Special, PlayerPrefsHelper.SelectedBackground);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_stored_background_outside_the_list_shows_the_first(int stored)
    {
        using var game = Player.AtHome(0);
        PlayerPrefsHelper.SelectedBackground = stored;
        // The backdrop takes up the stored index in the next frame. Neither 99 nor -1 may fail
        // there or in the grid, which marks the first background as chosen.
        game.Step();
        Assert.Equal(ResourcesManager.Instance.GetBackgroundImage(0).bigSizeImage, game.Backdrop.Sprite);
        game.OpenBackgrounds();
        Assert.True(game.BackgroundSample(0).isSelectedObjects.Active);
    }

    [Fact]
    public void Opening_the_open_screen_again_leaves_one_way_back_and_the_back_key_leads_home()
    {
        using var game = Player.AtHome(0);
        game.OpenBackgrounds();
        game.OpenBackgrounds();
        // Each opening could add its own back action; two of them would make the player press back
        // twice to leave one screen.
        Assert.Single(EventManager.Instance.onBackButtonPressActions);

        game.Back();
        game.WaitUntilIdle();
        Assert.False(game.Backgrounds.parent.Active);
        Assert.Empty(EventManager.Instance.onBackButtonPressActions);
        // With nothing left on the list the back key asks whether to leave.
        game.Back();
        game.WaitUntilIdle();
        Assert.Contains(EventManager.ExitQuestion, game.Texts);
    }

    [Theory]
    [InlineData(1, 10, "Use")]
    [InlineData(1, 30, "Unlock")]
    [InlineData(1, 10, "Back")]
    [InlineData(0, 10, null)]
    public void The_level_that_reaches_a_background_announces_it(int rewardedBackground, int level, string? answer)
    {
        using var game = Player.AtLevel(Player.Normal("Owls hunt at night."), level, setUp: Player.LeaveHomeInPeace);
        // Switched on or off after the level has loaded but before it is solved, which is when the
        // announcement is decided.
        RemoteConfigManager.Instance.RewardedBackground = rewardedBackground;
        game.Online = true;
        game.SolveBoard();
        // Level 10 gives index 1, which can be used at once; level 30 gives index 3, the special
        // one that has to be unlocked by an ad.
        var index = level / RemoteConfigManager.Instance.BackgroundsPerLevel;
        if (rewardedBackground == 0)
        {
            game.WaitUntil(() => game.NextIsOffered, what: "Next");
            // The announcement could still come after Next is offered, so its absence is checked
            // only after a further pause.
            game.Wait(2);
            Assert.False(game.Backgrounds.NewBackgroundActive);
            return;
        }

        // The Back case presses neither button; it waits for Use only as the sign that the
        // announcement is ready for input.
        var button = game.Backgrounds.newBackgroundParent.Descendants().First(node => node.Name == (answer == "Unlock" ? "Unlock" : "Use"));
        game.WaitUntil(() => game.Backgrounds.NewBackgroundActive && game.CanTap(button), what: "the new background");
        Assert.Equal(index, game.Backgrounds.newBackgroundSample.index);
        switch (answer)
        {
            case "Unlock":
                game.WaitForRewardedAd();
                game.Tap(button);
                game.WatchAd();
                break;
            case "Use":
                game.Tap(button);
                break;
            default:
                game.Back();
                break;
        }
        game.WaitUntil(() => !game.Backgrounds.NewBackgroundActive, what: "the announcement to close");
        // Going back closes the announcement without choosing, so the first background stays
        // selected; the other two answers select the announced one.
        Assert.Equal(answer == "Back" ? 0 : index, PlayerPrefsHelper.SelectedBackground);
        // Whichever way it closes, the announcement must take its back action with it, or the next
        // back press would go to a popup that is gone.
        Assert.Empty(EventManager.Instance.onBackButtonPressActions);
    }

    /// <summary>The colours on screen over the middle of a sample's picture, clear of its marks at the top and its button at the bottom.</summary>
    static List<SkiaSharp.SKColor> PictureColours(Player game, int index)
    {
        // A screenshot holds only what is in view, so the sample has to be scrolled there first.
        // WorldBounds is read after that, since scrolling moves it.
        game.ScrollToBackground(index);
        var picture = game.BackgroundSample(index).image.Node.WorldBounds;
        var path = Path.Combine(game.ProfileFolder, "grid.png");
        game.Screenshot(path);
        using var shot = SkiaSharp.SKBitmap.Decode(path);
        // Screenshot pixels for each unit of the game's screen, as the two sizes may differ.
        var scale = shot.Width / Screen.Width;
        var colours = new List<SkiaSharp.SKColor>();
        // The same fractions are used on every call, so the lists from two calls match point for
        // point and can be zipped.
        for (var x = 0.2f; x <= 0.8f; x += 0.15f)
            for (var y = 0.3f; y <= 0.7f; y += 0.1f)
            {
                var point = picture.Min + picture.Size * new Vector2(x, y);
                // World coordinates rise upwards while bitmap rows count downwards, hence the
                // flip: on a screen 1000 high, a point at height 300 lies in row 700 times the
                // scale.
                colours.Add(shot.GetPixel((int)(point.X * scale), (int)((Screen.Height - point.Y) * scale)));
            }
        return colours;
    }
}
