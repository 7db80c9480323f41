/*
 * Loads the kit's scene in a Player of its own for each test and holds it to the theme's limits.
 * Sizes are read straight from the nodes, and colour pairs go through Over and Luminance to a
 * contrast ratio. The dialog, sheet and switch are worked by taps, mostly with a wait until idle
 * before their state is read, since they open and close with motion.
 */
namespace Quillora.Tests;

public sealed class KitTests : IDisposable
{
    readonly Player game = new(scene: KitScene.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_text_of_the_kit_is_large_enough_and_every_control_is_a_full_tap_target()
    {
        var labels = game.Root.AllBelow<Label>().ToList();
        var buttons = game.Root.AllBelow<Button>().ToList();

        Assert.NotEmpty(labels);
        // MinFontSize is the size a label may shrink to, so this holds for longer texts than the
        // one on show.
        Assert.All(labels, label => Assert.True(label.MinFontSize >= Theme.MinTextSize, $"{label.Node} may shrink below {Theme.MinTextSize}"));
        Assert.All(buttons, button => Assert.True(button.Node.Width >= Theme.TapTarget && button.Node.Height >= Theme.TapTarget, $"{button.Node} is small"));
        Assert.DoesNotContain(game.FindAll<Label>(), label => label.Overflows);
    }

    /// <summary>
    /// Each row gives a name for the failure message, the text's colour and the surface's.
    /// Luminance ignores alpha, so the glass surfaces are first blended over paper.
    /// </summary>
    public static TheoryData<string, Color, Color> TextOnSurface => new()
    {
        { "ink on paper", Theme.Ink, Theme.Paper },
        { "on the main action", Theme.OnTeal, Theme.Teal },
        { "on the main action's light top", Theme.OnTeal, Theme.TealTop },
        { "on a reward", Theme.OnGold, Theme.Gold },
        { "on a reward's light top", Theme.OnGold, Theme.GoldTop },
        { "white on glass over paper", Theme.White, Over(Theme.Glass, Theme.Paper) },
        { "white on deep glass over paper", Theme.White, Over(Theme.DeepGlass, Theme.Paper) },
        { "muted on the bar", Theme.Muted, Theme.Bar },
        { "paper on the close button", Theme.Paper, Theme.Ink },
        { "on a main action that waits", Theme.OnTeal, Theme.PaperLip },
        { "on a reward that waits", Theme.OnGold, Theme.PaperLip },
    };

    [Theory]
    [MemberData(nameof(TextOnSurface))]
    public void Text_stands_out_from_what_it_stands_on_by_at_least_four_and_a_half_to_one(string where, Color text, Color surface)
    {
        // The ratio is above 1 for light text on dark and below 1 for the reverse, so the larger
        // of it and its inverse is tested. White on black gives 1.05 / 0.05 = 21, and black on
        // white 1 / 21, which inverts to 21.
        var contrast = (Luminance(text) + 0.05) / (Luminance(surface) + 0.05);
        Assert.True(Math.Max(contrast, 1 / contrast) >= 4.5, $"{where}: {contrast:F2}");
    }

    [Fact]
    public void An_open_dialog_takes_the_taps_under_it_and_closes_by_its_button_or_the_back_key()
    {
        game.Tap("Connection");
        game.WaitUntilIdle();
        var dialog = ConnectionPopup.Instance.parent;
        Assert.True(dialog.ActiveInHierarchy);

        var music = game.Find("Music");
        // The tap goes to the point where the switch lies, beneath the open dialog, and must not
        // turn it on.
        game.Tap(music.WorldBounds.Center);
        game.Wait(0.5f);
        Assert.False(music.Get<CustomToggle>().IsOn);
        Assert.True(game.CanTap(game.Find("Dialog/Card/Close")));

        game.Tap("Dialog/Card/Close");
        game.WaitUntilIdle();
        Assert.False(dialog.Active);

        game.Tap("Connection");
        game.WaitUntilIdle();
        game.Back();
        game.WaitUntilIdle();
        Assert.False(dialog.Active);

        // The same switch now takes a tap, which shows that it was the dialog that held back the
        // earlier one.
        game.Tap(music);
        Assert.True(music.Get<CustomToggle>().IsOn);
    }

    [Fact]
    public void A_sheet_rises_from_below_the_screen_and_goes_back_down_when_closed()
    {
        game.Tap("Scenery");
        // Waiting just until the sheet is active, and not until it is idle, catches the panel
        // while it is still wholly below the screen's bottom edge at y = 0.
        game.WaitUntil(() => game.Find("Sheet").Active, 1, "the sheet");
        var panel = game.Find("Sheet/Panel");
        Assert.True(panel.WorldBounds.Max.Y < 0);

        game.WaitUntilIdle();
        // At rest the panel reaches one card radius below the screen, which keeps rounded corners
        // of that size out of view.
        Assert.Equal(-Theme.CardRadius, panel.WorldBounds.Min.Y, 1f);

        game.Tap("Sheet/Panel/Close");
        game.WaitUntilIdle();
        Assert.False(game.Find("Sheet").Active);
    }

    [Fact]
    public void A_switch_shows_its_state_by_the_knob_and_a_tick_and_reports_each_change()
    {
        var values = new List<bool>();
        var node = game.Show(Kit.Switch(values.Add).At(0, -700));
        var (on, off) = (node.Children[0], node.Children[1]);

        game.Tap(node);
        Assert.True(on.Active && !off.Active);
        // The knob is the last child of either face. The "on" face also holds the tick, while the
        // "off" face has the knob as its single child.
        Assert.True(on.Children.Any(child => child.Name == "Icon") && on.Children.Last().Position.X > node.Position.X);

        game.Tap(node);
        Assert.True(off.Active && !on.Active);
        Assert.True(off.Children.Single().Position.X < node.Position.X);
        Assert.Equal([true, false], values);
    }

    /// <summary>
    /// Blends a translucent colour onto the one beneath, with the top's alpha as the share: white
    /// at alpha 0.25 over black gives a grey of 0.25.
    /// </summary>
    static Color Over(Color top, Color under) => Color.Lerp(under, top.WithAlpha(1), top.A);

    /// <summary>
    /// Relative luminance as contrast ratios use it: each channel, from 0 to 1, is made linear
    /// before it is weighted. The weights add up to 1, so black gives 0 and white 1.
    /// </summary>
    static double Luminance(Color color)
    {
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);
    }
}
