/*
 * Checks the components that animate nodes over time: fades, the sliding sheet, step lists for
 * colour and scale, the full-screen wipe and the shine, along with the width rule for content.
 * Each test attaches a component to a small node tree, shows it in the kit scene and advances game
 * time with Wait or Step. Besides the end values, the tests look at what happens when an animation
 * is interrupted, hidden or disabled, and whether its completion callback still runs. Waits are
 * chosen to fall inside or just past an animation, so changing a duration means revisiting them.
 */
namespace Quillora.Tests;

public sealed class TweenComponentTests : IDisposable
{
    readonly Player game = new(scene: KitScene.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fade_in_during_a_fade_out_drops_its_completion_and_every_fade_starts_from_its_own_end()
    {
        // An alpha of 0.4 is the start of neither fade, so the asserts right after each call prove
        // that a fade sets its own first value.
        var panel = game.Show(new Node("Panel").With(new CanvasGroup { Alpha = 0.4f }));
        var fade = panel.Add(new CanvasGroupFadeAnimation());

        fade.PlayFadeOutAnimation(() => panel.Active = false);
        Assert.Equal(1, panel.Get<CanvasGroup>().Alpha);
        game.Wait(0.1f);
        // The fade-out is still running; had its callback survived, it would switch the panel off
        // during the wait below.
        fade.PlayFadeInAnimation();
        Assert.Equal(0, panel.Get<CanvasGroup>().Alpha);
        game.Wait(0.5f);

        Assert.True(panel.Active);
        Assert.Equal(1, panel.Get<CanvasGroup>().Alpha);
    }

    /// <summary>Nothing in the game's scene starts see-through this way: each of its fades starts from its own first value.</summary>
    [Fact]
    public void A_faded_canvas_clears_its_own_graphic_once_on_its_first_frame_and_nothing_under_it()
    {
        var inside = new Node("Inside").With(new Image { Color = Color.White });
        var canvas = game.Show(new Node("Canvas", inside).With(new Image { Color = Color.Hex(0x15CDB5) }).With(new CanvasFadeAnimation()));

        game.Step();
        Assert.Equal(Color.Hex(0x15CDB5).WithAlpha(0), canvas.Get<Image>().Color);
        Assert.Equal(Color.White, inside.Get<Image>().Color);

        // Once the first frame is past, the colour belongs to others: switching the node off and
        // on must not clear it a second time.
        canvas.Get<Image>().Color = Color.White;
        canvas.Active = false;
        canvas.Active = true;
        game.Step();
        Assert.Equal(Color.White, canvas.Get<Image>().Color);
    }

    [Theory]
    [InlineData(600, 780)]
    [InlineData(800, 780)]
    [InlineData(1072, 940)]
    [InlineData(1344, 1100)]
    [InlineData(1500, 1100)]
    public void The_content_width_follows_the_screen_within_bounds(float width, float expected)
    {
        // The width of 500 is replaced by a value that is 780 up to a parent of 800 and 1100 from
        // 1344 on, with a straight line between: 1072 is halfway and gives 940. The height of 300
        // is left alone.
        var content = new Node("Content").Sized(500, 300);
        game.Show(new Node("Wide", content).Sized(width, 100).With(new ContentSizeModifier { targetContent = content }));
        game.Step();

        Assert.Equal(new Vector2(expected, 300), content.Size);
    }

    [Fact]
    public void A_sheet_parks_below_the_screen_overshoots_as_it_rises_and_a_hide_cancels_the_rise()
    {
        var sheet = new Node("Sheet").At(0, 100);
        var slide = sheet.Add(new CanvasPositionAnimation());
        // The sheet's offset of 100 is measured from the middle of the screen, which gives the
        // resting place that the asserts compare with.
        var rest = new Vector2(Screen.Width / 2, Screen.Height / 2 + 100);
        game.Show(sheet);
        // Merely being shown parks the sheet 1.2 screen heights below its rest, before any call to
        // Show.
        Assert.Equal(rest.Y - 1.2f * Screen.Height, sheet.Position.Y, 0.01f);

        var shown = false;
        slide.Show(() => shown = true);
        game.Wait(0.3f);
        // After 0.3 s the sheet stands about 30 units above its rest; it settles back in the time
        // that follows.
        Assert.Equal(rest.Y + 30, sheet.Position.Y, 1f);
        game.Wait(0.35f);
        Assert.Equal(rest.Y, sheet.Position.Y, 0.01f);
        Assert.True(shown);

        shown = false;
        slide.Show(() => shown = true);
        game.Wait(0.1f);
        // Hide comes 0.1 s into the second rise, so the callback of that Show must be dropped
        // along with the movement. The flag was reset above because the first Show had set it.
        slide.Hide();
        game.Wait(0.5f);
        Assert.False(shown);
        Assert.Equal(rest.Y - 1.2f * Screen.Height, sheet.Position.Y, 0.01f);
    }

    [Fact]
    public void Steps_asked_to_play_on_a_hidden_object_do_nothing_and_never_call_back()
    {
        var image = new Image();
        // The first steps would turn the image black and double the scale, so finding white and a
        // scale of one at the end shows that not even a first step was applied.
        var fade = new ImageFadeAnimation { autoPlayOnEnable = false, animationSteps = [new() { color = Color.Black }, new() { time = 0.1f, color = Color.White }] };
        var scale = new ImageScaleAnimation { autoPlayOnEnable = false, playOnTime = true, playSound = false, animationSteps = [new() { scale = new(2) }, new() { time = 0.1f }] };
        var node = game.Show(new Node("Hidden").With(image).With(fade).With(scale));
        node.Active = false;
        var called = 0;

        fade.PlayAnimation(() => called++);
        scale.PlayAnimation(() => called++);
        game.Wait(0.3f);

        Assert.Equal(0, called);
        Assert.Equal((Color.White, Vector2.One), (image.Color, node.Scale));
    }

    [Fact]
    public void An_endless_scale_loop_never_calls_back_and_disabling_it_sets_the_scale_to_one()
    {
        var scale = new ImageScaleAnimation
        {
            autoPlayOnEnable = false,
            playSound = false,
            animationSteps = [new() { scale = new(0.5f) }, new() { time = 0.2f, scale = new(1.5f) }, new() { time = 0.2f, scale = new(0.5f) }],
        };
        var node = game.Show(new Node("Pulse").With(scale));
        var called = false;

        scale.PlayAnimation(() => called = true);
        // The two timed steps take 0.4 s together, so this wait runs past the end of the list,
        // where a single run would have called back.
        game.Wait(1.1f);
        Assert.False(called);
        Assert.NotEqual(Vector2.One, node.Scale);

        // Disabling stops the loop wherever it is, and the scale must go back to one instead of
        // staying at the value of that moment.
        scale.Enabled = false;
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void A_one_piece_wipe_runs_the_callers_actions_while_covered_and_at_the_end_then_takes_the_cover_away()
    {
        static ImageFadeAnimation Piece(Color from, Color to) =>
            new() { autoPlayOnEnable = false, animationSteps = [new() { color = from }, new() { time = 0.2f, color = to }] };
        var (clear, black) = (Color.Black.WithAlpha(0), Color.Black);
        var (cover, uncover) = (Piece(clear, black), Piece(black, clear));
        // Both covers begin hidden, so the wipe has to switch each on in turn and off again when
        // it is done.
        var fadeIn = new Node("FadeIn").Hidden().With(new Image()).With(cover);
        var fadeOut = new Node("FadeOut").Hidden().With(new Image()).With(uncover);
        var wipe = new BlackScreenLoading { fadeIn = fadeIn, fadeOut = fadeOut, fadeInPieces = [cover], fadeOutPieces = [uncover] };
        game.Show(new Node("Wipe", fadeIn, fadeOut).With(wipe));
        var events = new List<string>();

        // Each callback records the state it finds: the first must run at full cover, with alpha
        // 1, and the second while the lifting cover is still active, before it is taken away.
        wipe.PlayFadeInOut(() => events.Add($"covered {fadeIn.Get<Image>().Color.A}"), () => events.Add($"uncovered {fadeOut.Active}"),
            SoundType.NONE, SoundType.NONE);
        game.Wait(0.5f);

        Assert.Equal(["covered 1", "uncovered True"], events);
        Assert.False(fadeIn.Active || fadeOut.Active);
    }

    [Fact]
    public void A_shine_on_movement_sweeps_once_after_a_jump_and_not_again_while_it_sweeps()
    {
        var image = new Image();
        var shine = new ShineAnimation { autoPlayOnEnable = false, playOnTimeOnMove = true, oneDirection = true, animationTime = 0.3f };
        var node = game.Show(new Node("Shiny").Sized(200, 100).With(image).With(shine));
        var sweeps = 0;
        var sweeping = false;
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Step();
                var now = image.ShineLocation is > 0 and < 1;
                // Counts only the frame in which the location enters the range between 0 and 1, so
                // a sweep that lasts many frames counts once.
                sweeps += now && !sweeping ? 1 : 0;
                sweeping = now;
            }
        }

        Watch(30);
        Assert.Equal(0, sweeps);

        node.At(0, 1);
        Watch(5);
        // This move comes five frames after the first, while the sweep is still under way, and
        // must not start another.
        node.At(0, 2);
        Watch(40);
        // The sweep is over by now, but a move of only 0.1 is too small to start a new one, so the
        // total stays at 1.
        node.At(0, 2.1f);
        Watch(40);

        Assert.Equal(1, sweeps);
    }
}
