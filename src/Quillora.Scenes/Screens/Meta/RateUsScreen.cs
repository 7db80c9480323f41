/*
 * Assembles the rating popup and connects it to a RateUsPopup component. The component is created
 * first, since the buttons take its methods as click actions, and its fields are filled once the
 * nodes exist. Each star passes its own clicks to its RateUsButton, and the popup receives those
 * buttons in left-to-right order.
 */
namespace Quillora.Scenes;

/// <summary>The rating popup: five stars to choose from, a submit that waits for a choice, and a later that waits 3 s.</summary>
public static class RateUsScreen
{
    const float StarSize = 128;
    const float StarGap = 16;

    public static Node Build()
    {
        var popup = new RateUsPopup();
        // The list must be made here: the stars are walked twice, for the row and for
        // rateUsButtons, and a lazy sequence would build a second set that is not on screen.
        var stars = Enumerable.Range(0, 5).Select(i => Star(i)).ToList();
        var submit = Kit.Button("Submit", popup.OnClickSubmitRate, width: 480, height: 130).Named("Submit");
        var later = Kit.SecondaryButton("Later", popup.OnClickClose, width: 300).Named("Later");
        // The slot around Later keeps its size in the column even while the button is hidden, so
        // the dialog does not shift.
        var dialog = Kit.Dialog(popup.OnClickClose,
                Kit.Picture(Art.Heart, 150),
                Kit.Title("Enjoying Quillora?"),
                Kit.Body("Tap a star to tell us how you like it.", width: 700, lines: 2),
                Kit.Row(StarGap, stars).Named("Stars"),
                submit,
                new Node("LaterSlot", later).Sized(later.Width, later.Height))
            .Named("RateUs");
        // A sibling of the dialog rather than a child, so hiding the dialog does not hide the
        // burst.
        var celebration = new Node("Celebration").Sized(600, 600).With(new Particles
        {
            Sprites = [Art.Star, Art.Sparkle, Art.Confetti],
            Burst = 60,
            Lifetime = 1.4f,
            Size = 60,
            Speed = 1000,
            Gravity = 800,
            Spin = 360,
        });

        popup.parent = dialog;
        popup.rateUsButtons = [.. stars.Select(star => star.Get<RateUsButton>())];
        popup.submitButton = submit.Get<ActionButton>();
        popup.laterButton = later.Get<ActionButton>();
        popup.starsParticle = celebration.Get<Particles>();
        return new Node("RateUsPopup", dialog, celebration).Stretched().With(new Canvas(FlowLayers.Popups)).With(popup);
    }

    /// <summary>An empty star that lights up gold when it is chosen or lies before the chosen one.</summary>
    static Node Star(int index)
    {
        // Starts hidden, leaving the empty star drawn on the parent node visible.
        var lit = Kit.Picture(Art.Star, StarSize).Named("Lit").Hidden();
        var star = new RateUsButton { onSelectedObjects = lit };
        return new Node("RateStar" + (index + 1), lit)
            .Sized(StarSize, StarSize)
            .With(new Image(Art.StarEmpty) { CatchesPointer = true })
            .With(star)
            .With(new ActionButton { onClickActionButton = [star.OnSelectButtonClick] });
    }
}
