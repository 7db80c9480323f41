/*
 * Builds two node trees for privacy choices: a do-not-sell popup and a button that carries a
 * PrivacySettingsButton. DoNotSell makes the labels and the accept button first, hands them to a
 * CustomGdpr, then lays them out with a switch in a dialog that holds that component. The labels
 * start empty, so their text has to be set through the component later. The caller gets both the
 * node to place in the scene and the component that drives it.
 */
namespace Quillora.Scenes;

/// <summary>The game's own privacy choice for the regions that get it, and the button that offers a privacy action.</summary>
public static class PrivacyViews
{
    const float SwitchWidth = 150;
    const float SwitchHeight = 84;
    const float KnobSize = 68;
    const float ContentWidth = Theme.DialogWidth - 2 * Theme.Padding;
    const float DescriptionLines = 7;

    /// <summary>Over the game's screens, popups and tutorial; only a full-screen ad covers it.</summary>
    const int Layer = 94;

    static readonly Box SwitchOn = new(Theme.Teal, Theme.Round) { Border = 3, BorderColor = Theme.TealLip };
    static readonly Box SwitchOff = new(Theme.Muted, Theme.Round) { Border = 3, BorderColor = Theme.PaperLip };

    /// <summary>The do-not-sell popup, hidden; its <see cref="CustomGdpr"/> opens and closes it.</summary>
    public static Node DoNotSell(out CustomGdpr popup)
    {
        var header = Kit.Title("");
        // The height is counted in lines of SmallSize, so DescriptionLines of them fit at that
        // size; a longer text relies on wrapping and on shrinking towards MinFontSize.
        var description = new Node("Description")
            .Sized(ContentWidth, DescriptionLines * 1.28f * Theme.SmallSize)
            .With(new Label("", Theme.BodySize)
            {
                Rich = true,
                Wraps = true,
                Weight = FontWeight.Bold,
                MinFontSize = Theme.MinTextSize,
                Color = Theme.Ink,
                CatchesPointer = true,
            })
            .With(new CustomGdprTermsAndPrivacyTMP());
        // Leaves exactly the switch and one gap free, so that the row of text and switch is as
        // wide as the description above it.
        var consent = new Node("ConsentText")
            .Sized(ContentWidth - SwitchWidth - Theme.Gap, 3 * 1.28f * Theme.SmallSize)
            .With(new Label("", Theme.SmallSize) { Wraps = true, Weight = FontWeight.Medium, MinFontSize = Theme.MinTextSize, Color = Theme.Ink, Align = TextAlign.Left });
        var accept = Kit.Button("", width: 720, height: 130).Named("Accept");

        popup = new CustomGdpr
        {
            headerText = header.Get<Label>(),
            descriptionText = description.Get<Label>(),
            consentText = consent.Get<Label>(),
            acceptText = accept.GetBelow<Label>(),
            acceptButton = accept.Get<ActionButton>(),
        };
        return Kit.Dialog(null,
                Kit.Picture(Art.ShieldItem, 150),
                header,
                description,
                Kit.Row(Theme.Gap, consent, Switch()).Named("DoNotSell"),
                accept)
            .Named("CustomGdpr")
            .With(popup)
            .WithLayer(Layer)
            .With(new BackKeyCatcher { Pressed = popup.Close });
    }

    /// <summary>The "Privacy Settings" button.</summary>
    public static Node SettingsButton() =>
        Kit.SecondaryButton("Privacy Settings", width: 640, height: 110).Named("PrivacySettings").With(new PrivacySettingsButton());

    static Node WithLayer(this Node node, int layer)
    {
        // The node must already have a Canvas, as the dialog does here; call this only after the
        // node is built.
        node.Get<Canvas>().SortingOrder = layer;
        return node;
    }

    /// <summary>A track with a knob: off on the left, on at the right and teal.</summary>
    static Node Switch()
    {
        // Starts in the off position: -(150 - 68) / 2 + 8 = -33, which leaves 8 between knob and
        // track on the left, the same as (84 - 68) / 2 above and below.
        var knob = new Node("Knob").Sized(KnobSize, KnobSize).At(-(SwitchWidth - KnobSize) / 2 + 8, 0)
            .With(new Image(new Box(Theme.Paper, Theme.Round) { Shadow = 4 }));
        var track = new Image(SwitchOff) { CatchesPointer = true };
        // The toggle gets the very Image that the node draws, so a change of its box shows on the
        // track. The starting face and the knob's place must both mean off.
        return new Node("Switch", knob)
            .Sized(SwitchWidth, SwitchHeight)
            .With(track)
            .With(new CustomToggle())
            .With(new CustomGdprSwitchToggle { handle = knob, backgroundImage = track, onBackground = SwitchOn, offBackground = SwitchOff });
    }
}
