/*
 * Tests the Player driver itself, with small hand-built nodes in place of the game's scenes. The
 * driver starts on an empty node, Show puts up what a test needs, and taps, drags, wheel turns and
 * keys then act on it. Where something moves, WaitUntilIdle comes before positions are read. xUnit
 * makes a new instance of the class for each test, so no two tests share a Player.
 */
namespace Quillora.Tests;

public sealed class PlayerTests : IDisposable
{
    readonly Player game = new(() => new Node("Empty"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The image is what catches the pointer, and the Clickable beside it runs the action. The
    /// white fill matters too: the screenshot test looks for it.
    /// </summary>
    static Node Button(string name, Vector2 at, Action clicked) =>
        new Node(name) { SizeDelta = new(240, 120), AnchoredPosition = at }
            .With(new Image(new Box(Color.White, 12)) { CatchesPointer = true })
            .With(new Clickable { Clicked = clicked });

    [Fact]
    public void A_tap_reaches_the_topmost_button_and_nothing_under_a_group_that_takes_no_taps()
    {
        var (open, locked, covered) = (0, 0, 0);
        // Under and Over lie at the same spot, and the later child is on top, so a tap meant for
        // Under lands on Over, which does nothing. Inside is covered by nothing; its group alone
        // keeps the tap from it.
        game.Show(new Node("Scene",
            Button("Open", new(0, 400), () => open++),
            new Node("Locked", Button("Inside", new(0, 0), () => locked++)).With(new CanvasGroup { Interactable = false }),
            Button("Under", new(0, -400), () => covered++),
            Button("Over", new(0, -400), () => { })));

        game.Tap("Open");
        game.Tap("Open");
        game.Tap("Inside");
        game.Tap("Under");

        Assert.Equal((2, 0, 0), (open, locked, covered));
        Assert.True(game.CanTap(game.Find("Open")));
        Assert.False(game.CanTap(game.Find("Inside")));
        Assert.False(game.CanTap(game.Find("Under")));
    }

    [Fact]
    public void A_press_that_moves_is_a_drag_and_not_a_tap()
    {
        var taps = 0;
        var scene = game.Show(Button("Button", Vector2.Zero, () => taps++));

        game.Drag(scene, new Vector2(0, 100));

        Assert.Equal(0, taps);
    }

    [Fact]
    public void The_wheel_and_a_drag_reach_the_scroll_view_under_the_pointer()
    {
        // With the pivot on its top edge and an offset of 300, half the view's height of 600, the
        // content starts with its top level with the view's top. Y grows upwards, so scrolling
        // down the list raises the content's position.
        var content = new Node("Content") { SizeDelta = new(600, 3000), Pivot = new(0.5f, 1), AnchoredPosition = new(0, 300) };
        var view = game.Show(new Node("List", content) { SizeDelta = new(600, 600) }
            .With(new HitArea())
            .With(new ScrollView { Content = content }));
        var top = content.Position.Y;

        game.Wheel(view, -2);
        game.WaitUntilIdle();
        var wheeled = content.Position.Y;
        game.Drag(view, new Vector2(0, -200));
        game.WaitUntilIdle();

        Assert.True(wheeled > top, $"the wheel left the list at {wheeled}");
        Assert.True(content.Position.Y < wheeled, $"the drag left the list at {content.Position.Y}");
    }

    [Fact]
    public void Idle_means_the_tweens_have_ended_and_the_picture_stands_still()
    {
        var tile = game.Show(Button("Tile", Vector2.Zero, () => { }));
        tile.MoveTo(new Vector2(200, 300), 0.5f);

        game.WaitUntilIdle();

        Assert.Equal(new Vector2(200, 300), tile.Position);
        // The lower limit shows that the half-second tween was played out and not cut short, the
        // upper one that the wait ended soon after it.
        Assert.InRange(game.Frames, 30, 60);
    }

    [Fact]
    public void Keys_reach_the_focused_field_and_the_back_key_its_catcher()
    {
        var backs = 0;
        var label = new Label("");
        var field = new TextField { Label = label };
        game.Show(new Node("Field") { SizeDelta = new(600, 100) }.With(label).With(field).With(new BackKeyCatcher { Pressed = () => backs++ }));
        field.Focus();

        // The backspace takes the last letter, leaving "Cats chas", and the pasted "e mice."
        // completes the sentence, so the result is right only if all three inputs arrive in order.
        game.Type("Cats chase");
        game.Press(Key.Backspace);
        game.Paste("e mice.");
        game.Back();

        Assert.Equal("Cats chase mice.", field.Text);
        Assert.Equal(1, backs);
        Assert.Contains("Cats chase mice.", game.Texts);
    }

    [Fact]
    public void A_fault_in_the_game_fails_the_run_that_meets_it()
    {
        // The component throws in its frame handler, and the fault comes out of Show itself, so a
        // test needs no further call to notice it.
        var fault = Assert.Throws<GameFault>(() => game.Show(new Node("Broken").With(new Throws())));

        Assert.Contains("broken on purpose", fault.Message);
    }

    [Fact]
    public void The_date_jumps_either_way_while_frames_move_it_on()
    {
        var start = Time.Now;

        game.Wait(1);
        var afterASecond = Time.Now;
        game.JumpDate(TimeSpan.FromDays(1));
        var tomorrow = Time.Now;
        game.JumpDate(TimeSpan.FromDays(-3));

        Assert.Equal(1, (afterASecond - start).TotalSeconds, 0.02);
        // No frame runs between these readings, so the jumps are compared exactly, while the
        // second of frames above needs a tolerance.
        Assert.Equal(TimeSpan.FromDays(1), tomorrow - afterASecond);
        Assert.Equal(TimeSpan.FromDays(-3), Time.Now - tomorrow);
    }

    [Fact]
    public void A_restart_keeps_the_profile_and_starts_a_fresh_stage()
    {
        var before = game.Stage;
        Prefs.SetInt("Coin", 425);

        game.Restart();

        // A new stage proves that the restart took place, so the coins were not just read from the
        // run that set them.
        Assert.NotSame(before, game.Stage);
        Assert.Equal(425, Prefs.GetInt("Coin"));
    }

    [Fact]
    public void A_screenshot_is_a_picture_of_the_size_asked_for()
    {
        game.Show(Button("Button", Vector2.Zero, () => { }));
        var path = Path.Combine(game.ProfileFolder, "shot.png");

        game.Screenshot(path, (90, 160));

        using var shot = SkiaSharp.SKBitmap.Decode(path);
        Assert.Equal((90, 160), (shot.Width, shot.Height));
        // (45, 80) is the middle of the 90 by 160 picture, where the button stands, so an empty
        // picture of the right size would fail.
        Assert.Equal(SkiaSharp.SKColors.White, shot.GetPixel(45, 80));
    }

    sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken on purpose");
    }
}
