namespace Quillora.Scenes;

/// <summary>The question whether the level was liked, its two answers, and the report a "No" opens.</summary>
static class LikeQuestion
{
    const float Width = 880;
    const float Height = 220;
    const float BoxRowHeight = 96;
    const float BoxSize = 56;
    const float PillHeight = 64;
    const float AnswerHeight = 100;

    static readonly string[] ReportReasons = ["Offensive", "Grammar mistake", "Wrong answer", LikePopup.TooEasy, LikePopup.TooHard, "Other"];

    /// <param name="centreY">Where the question's centre stands on the screen, so that the report can cover all of it.</param>
    public static Node Build(float centreY, out LikePopup popup)
    {
        popup = new LikePopup();
        var rate = new Node("Question",
            OnGlass(Kit.Text("Did you like this level?", Theme.BodySize, Theme.White, Width, 60, sizeToText: true), PillHeight).Pinned(Placement.Top),
            Kit.Row(Theme.Gap,
                Kit.SecondaryButton("Yes", popup.OnClickYes, width: 200).Named("Yes"),
                Kit.SecondaryButton("No", popup.OnClickNo, width: 200).Named("No"))
                .Pinned(Placement.Bottom, 0, 10))
            .Stretched();
        var thanks = Answer("ThankYou", Art.Heart, "Thank you!");
        var glad = Answer("Glad", Art.Envelope, "Thanks! We'll look into it.");

        var (report, boxes, submit) = Report(popup);
        report.At(0, Screen.Height / 2 - centreY);
        popup.rateParent = rate;
        popup.thankYou = thanks;
        popup.gladEnjoy = glad;
        popup.reportParent = report;
        popup.reportCheckBoxes = boxes;
        popup.submitButton = submit;

        var root = new Node("Root", rate, thanks, glad, report).Stretched().Hidden();
        popup.parent = root;
        return new Node("Like", root).Sized(Width, Height).With(popup);
    }

    static Node Answer(string name, Picture icon, string text) =>
        OnGlass(Kit.Row(Theme.Gap, Kit.Picture(icon, 72), Kit.Text(text, Theme.BodySize, Theme.White, 620, 80, sizeToText: true)), AnswerHeight)
            .Named(name)
            .Hidden();

    /// <summary>White text stands on the landscape here; glass behind it keeps a pale sky or snow from washing it out.</summary>
    static Node OnGlass(Node content, float height) => Kit.Glass(new(content.Width + 2 * Theme.Gap, height), content);

    /// <summary>A popup over the whole screen: six reasons to tick, and a submit that waits for one.</summary>
    static (Node Report, List<LikePopup.ReportCheckBox> Boxes, ActionButton Submit) Report(LikePopup popup)
    {
        var boxes = ReportReasons.Select(reason => new LikePopup.ReportCheckBox { text = reason, toggle = CheckBox() }).ToList();
        var submit = Kit.Button("Submit", popup.OnClickReportSubmit, width: 480, height: 120).Named("Submit");
        var column = Kit.Column(Theme.Gap / 2,
            [
                Kit.Title("What was wrong?"),
                .. boxes.Select(box => box.toggle.Node),
                submit,
            ]);
        var card = Kit.Card(new(Theme.DialogWidth, column.Height + 2 * Theme.Padding + Theme.Lip), column.At(0, Theme.Lip / 2));
        card.AddChild(Kit.CloseButton(popup.OnClickReportClose).Named("Close").Pinned(Placement.TopRight, 20, 20));
        var report = new Node("Report",
            Kit.Veil(),
            card)
            .Sized(Screen.Width, Screen.Height)
            .With(new Canvas(FlowLayers.Popups))
            .Hidden();
        return (report, boxes, submit.Get<ActionButton>());
    }

    /// <summary>A reason with a box that shows a tick while it is checked; its text is set when the question shows.</summary>
    static Toggle CheckBox()
    {
        var tick = Kit.Icon(Art.Tick, BoxSize * 0.7f, Theme.White).Hidden();
        var box = new Node("Box", new Node("Checked", tick).Stretched().With(new Image(new Box(Theme.Violet, 12))))
            .Sized(BoxSize, BoxSize)
            .With(new Image(new Box(Theme.Paper, 12) { Border = 4, BorderColor = Theme.Ink }))
            .Pinned(Placement.Left);
        var marked = box.Children[0];
        marked.Active = false;
        var width = Theme.DialogWidth - 2 * Theme.Padding;
        var label = new Node("Reason")
            .Sized(width - BoxSize - Theme.Gap, BoxRowHeight)
            .With(new Label("", Theme.BodySize) { Color = Theme.Ink, Align = TextAlign.Left, Weight = FontWeight.Medium, MinFontSize = Theme.MinTextSize })
            .Pinned(Placement.Left, BoxSize + Theme.Gap);
        tick.Active = true;
        var toggle = new Toggle { Mark = marked };
        new Node("CheckBox", box, label).Sized(width, BoxRowHeight).With(new HitArea()).Add(toggle);
        return toggle;
    }
}
