/*
 * Checks the kit's buttons, the toggle, the text field and the platform switch in a bare scene,
 * with nodes put on screen by Show. The handlers raise the shared counters clicks and refusals,
 * which start at zero because xUnit builds a new instance, and with it a new game, for each test.
 * A button's handlers normally run after its punch animation, so tests either wait before reading
 * the counters or switch the punch off. Press returns right after the pointer goes up, for tests
 * that look inside the punch, while TapAndSettle also waits.
 */
namespace Quillora.Tests;

public sealed class ButtonTests : IDisposable
{
    const string Click = "sfx-ui-click-generic-1";

    readonly Player game = new(scene: KitScene.Name);
    int clicks;
    int refusals;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_press_on_a_child_that_catches_the_pointer_does_nothing()
    {
        var button = Show(Kit.Button("Go", Count));
        // The badge has a hit area of its own, so it takes the pointer in place of the button it
        // sits on.
        var badge = button.AddChild(Kit.Picture(Art.Coin, 84).Pinned(Placement.Left).With(new HitArea()));

        game.Tap(badge);
        game.Wait(0.5f);
        Assert.Equal(0, clicks);

        // A point 30 units in from the corner is still on the button but clear of the badge, which
        // is pinned to the left.
        game.Tap(button.WorldBounds.Max - new Vector2(30));
        game.Wait(0.5f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_second_press_within_the_punch_is_ignored_and_the_handlers_run_once_after_it()
    {
        var button = Show(Kit.Button("Go", Count));

        Press(button);
        // Still zero: the handlers wait for the punch, so the next press falls inside it.
        Assert.Equal(0, clicks);
        Press(button);
        game.Wait(GameSettings.ButtonClickSizeUpTime + GameSettings.ButtonClickSizeDownTime);

        Assert.Equal(1, clicks);
        // A single clip shows that the ignored press was silent too, not merely without effect.
        Assert.Single(game.ClipsPlayed, Click);
        Assert.Equal(Vector2.One, button.Scale);

        Press(button);
        game.Wait(0.2f);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_handler_that_fails_leaves_the_button_working()
    {
        var button = Show(Kit.Button("Go", () =>
        {
            // The counter goes up before the throw, so the failed press counts as 1 and the
            // working one brings it to 2.
            if (++clicks == 1)
                throw new InvalidOperationException("The first press fails.");
        }));

        Press(button);
        // The handler runs during a game step, so its exception comes out of Wait, wrapped as a
        // GameFault, and not out of Press.
        Assert.Throws<GameFault>(() => game.Wait(0.5f));
        Press(button);
        game.Wait(0.5f);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_one_time_button_is_armed_again_only_by_being_enabled_again()
    {
        var button = Show(Kit.Button("Go", Count));
        button.Get<ActionButton>().canClickOneTime = true;

        // Each tap settles before the next, so it is the one-time rule that refuses the second and
        // third, not a punch still running.
        for (var i = 0; i < 3; i++)
            TapAndSettle(button);
        Assert.Equal(1, clicks);

        button.Active = false;
        button.Active = true;
        TapAndSettle(button);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Without_the_punch_every_press_runs_the_handlers_at_once()
    {
        var button = Show(Kit.Button("Go", Count));
        var action = button.Get<ActionButton>();
        (action.playAnimationOnClick, action.canClickOneTime) = (false, true);

        Press(button);
        Assert.Equal(1, clicks);
        Press(button);
        // Both presses count although canClickOneTime is set, so without the punch the one-time
        // rule does not hold. No wait is needed either, since the handlers run as the pointer goes
        // up.
        Assert.Equal(2, clicks);
        Assert.Equal(Vector2.One, button.Scale);
    }

    [Fact]
    public void A_copy_of_a_shown_button_runs_its_handlers_once_a_press()
    {
        var button = Show(Kit.Button("Go", Count).At(0, 400));
        button.Get<ActionButton>().playAnimationOnClick = false;

        // Cloning after the button has been shown would reveal handlers wired twice, once by the
        // copy and once by setting up again: the count would then be 2.
        var copy = button.Clone(game.Root).At(0, -400);
        game.Step();
        Press(copy);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_an_inactive_button_runs_only_its_refusal_without_sound_or_punch()
    {
        var button = Show(Kit.Button("Go", Count));
        var action = button.Get<ActionButton>();
        // Refusals have a handler list of their own, so one press can show (0, 1): no click and
        // one refusal.
        action.onClickHasDisable!.Add(() => refusals++);
        action.IsActive = false;

        Press(button);
        Assert.Equal(Vector2.One, button.Scale);
        game.Wait(0.3f);

        Assert.Equal((0, 1), (clicks, refusals));
        Assert.DoesNotContain(Click, game.ClipsPlayed);
        Assert.True(game.Find("Disabled").ActiveInHierarchy);
    }

    [Fact]
    public void The_looks_follow_active_before_selected()
    {
        var (normal, disabled, selected) = (new Node("Normal"), new Node("Off"), new Node("Chosen"));
        var button = new Button { ifThisActiveObjects = [normal], ifThisDisabledObjects = [disabled], isSelectedObjects = [selected] };
        Show(new Node("Tab", normal, disabled, selected).Sized(120, 120).With(new HitArea()).With(button));
        (bool, bool, bool) Looks() => (normal.Active, disabled.Active, selected.Active);

        Assert.Equal((true, false, false), Looks());
        button.IsActive = false;
        // Selecting while inactive changes nothing visible, but it is remembered: the selected
        // look appears as soon as the button is active again.
        button.IsSelected = true;
        Assert.Equal((false, true, false), Looks());
        button.IsActive = true;
        Assert.Equal((false, false, true), Looks());

        // A button with no look lists has nothing to switch, so turning it off must leave its
        // children alone.
        var (bare, child) = (new Button(), new Node("Child"));
        Show(new Node("Bare", child).With(bare));
        bare.IsActive = false;
        Assert.True(child.Active);
    }

    [Fact]
    public void A_toggle_raises_each_new_value_and_shows_its_mark()
    {
        var (on, off) = (new Node("On"), new Node("Off"));
        var toggle = new CustomToggle { isOnObjects = on, isOffobjects = off };
        var values = new List<bool>();
        toggle.onValueChanged.Add(values.Add);
        var node = Show(new Node("Switch", on, off).Sized(120, 84).With(new HitArea()).With(toggle));

        game.Tap(node);
        Assert.True(on.Active && !off.Active);
        game.Tap(node);
        // The second tap has already set the value to false, yet assigning false raises the event
        // again, which gives the third entry in values.
        toggle.IsOn = false;

        Assert.Equal([true, false, false], values);
        Assert.True(off.Active && !on.Active);
    }

    [Fact]
    public void A_text_field_keeps_its_selected_look_until_it_has_text()
    {
        var (empty, filled, selected) = (new Node("Empty"), new Node("Filled"), new Node("Selected"));
        var field = new CustomTextField { textEmptyObjects = empty, textNotEmptyObjects = filled, isSelectedObjects = selected, text = new Label() };
        Show(new Node("Field", empty, filled, selected).With(field.text).With(field));

        field.Select();
        // Setting empty text does not end the selection: the selected and the empty look show
        // together until real text arrives.
        field.SetText("");
        Assert.True(selected.Active && empty.Active && !filled.Active);

        field.SetText("Ada");
        Assert.True(!selected.Active && !empty.Active && filled.Active);
        Assert.Equal("Ada", field.text.Text);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_platform_object_stays_only_where_it_is_meant_for_the_desktop_taking_the_android_way(bool android, bool iphone, bool stays)
    {
        // On the desktop only showAndroid counts: the first case keeps the node and the second,
        // meant for iPhone alone, switches it off.
        var node = Show(new Node("Only").With(new PlatformObject { showAndroid = android, showIOS = iphone }));

        Assert.Equal(stays, node.Active);
    }

    Node Show(Node node) => game.Show(node);

    void Count() => clicks++;

    void Press(Node button)
    {
        // A step passes between down and up but none after it, so the caller can look at the
        // button before the punch has moved on.
        game.Stage.Input.PointerDown(button.WorldBounds.Center);
        game.Step();
        game.Stage.Input.PointerUp(button.WorldBounds.Center);
    }

    void TapAndSettle(Node button)
    {
        game.Tap(button);
        game.Wait(0.3f);
    }
}
