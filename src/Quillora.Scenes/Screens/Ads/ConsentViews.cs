/*
 * Builds one form that serves both the consent question and the privacy options, and keeps it in
 * step with Outside.ConsentForms. Build lays out empty labels and hands them to a ConsentFormView,
 * which fills them when a new prompt appears. The view subscribes to Changed while it is enabled,
 * and its buttons pass the answer or the close to the prompt it last saw. With no prompt showing,
 * the form is hidden and the buttons do nothing.
 */
namespace Quillora.Scenes;

/// <summary>
/// The consent service's forms: the consent form, whose two answers weigh the same, and the privacy
/// options, where the answer can be changed. Both take every tap under them.
/// </summary>
public static class ConsentViews
{
    /// <summary>
    /// One more than the 95 of the house networks' full-screen ads.
    /// </summary>
    const int Layer = 96;
    const float AnswerWidth = 340;
    const float AnswerHeight = 120;

    const string ConsentTitle = "Your privacy";
    const string ConsentBody =
        "Quillora shows ads: tips on playing the game. May Quillora and its ad networks use data from this device, such as an identifier, to show and measure ads? You can change your answer at any time in Privacy Settings.";
    const string OptionsTitle = "Privacy options";
    const string OptionsBody = "Choose whether Quillora and its ad networks may use data from this device, such as an identifier, to show and measure ads.";

    public static Node Build()
    {
        var view = new ConsentFormView();
        var title = Kit.Title("");
        // The text comes later, but the card's height is worked out now, so five lines are
        // reserved for the longer of the two bodies.
        var body = Kit.Body("", lines: 5);
        var answerIcon = Kit.Icon(Art.Tick, 44, Theme.Ink);
        var answer = new Node("AnswerText").Sized(560, 60)
            .With(new Label("", Theme.SmallSize) { Color = Theme.Ink, Align = TextAlign.Left, MinFontSize = Theme.MinTextSize });
        // Both answers use the same button style and size, so neither is favoured. Keep them equal
        // when changing one.
        var agree = Kit.SecondaryButton("Agree", view.OnClickAgree, AnswerWidth, AnswerHeight).Named("Agree");
        var decline = Kit.SecondaryButton("Do not agree", view.OnClickDecline, AnswerWidth, AnswerHeight).Named("Decline");
        var close = Kit.CloseButton(view.OnClickClose).Named("Close");

        var column = Kit.Column(Theme.Gap,
            Kit.Picture(Art.ShieldItem, 160),
            title,
            body,
            Kit.Row(Theme.Gap / 2, answerIcon, answer).Named("Answer"),
            Kit.Row(Theme.Gap, agree, decline));
        // The height adds padding above and below plus the lip: 2 * 44 + 10 = 98 over the column.
        // Moving the column up by half the lip, 5, centres it on the face above the lip.
        var card = Kit.Card(new(Theme.DialogWidth, column.Height + 2 * Theme.Padding + Theme.Lip), column.At(0, Theme.Lip / 2));
        // Pinned by its own top right corner and moved 20 right and 20 up, so the button overhangs
        // the card's corner.
        card.AddChild(close.Pinned(Placement.TopRight, 20, 20));

        // The form is a child of the node that carries the view, so hiding it doesn't disable the
        // view, which must go on hearing Changed to show the form again.
        view.form = new Node("ConsentForm",
                Kit.Veil(),
                card)
            .Stretched()
            .With(new Canvas(Layer))
            .With(new BackKeyCatcher { Pressed = view.OnClickClose })
            .Hidden();
        (view.title, view.body, view.answer, view.answerIcon, view.answerRow, view.close) =
            (title.Get<Label>(), body.Get<Label>(), answer.Get<Label>(), answerIcon.Get<Image>(), answerIcon.Parent!, close);

        // The view is attached only after its fields are filled, because OnEnable runs Follow,
        // which uses them.
        return new Node("ConsentForms", view.form).Stretched().With(view);
    }

    /// <summary>Follows the consent service's display as it changes and hands the answer back to it.</summary>
    sealed class ConsentFormView : Component
    {
        public Node form = null!;
        public Label title = null!;
        public Label body = null!;
        public Label answer = null!;
        public Image answerIcon = null!;
        public Node answerRow = null!;
        public Node close = null!;

        /// <summary>
        /// The prompt now on screen, or null when there is none, which turns the click handlers
        /// into no-ops.
        /// </summary>
        ConsentPrompt? shown;

        public void OnClickAgree() => shown?.Answer(true);
        public void OnClickDecline() => shown?.Answer(false);

        // The consent form wants an answer; the privacy options may simply be closed.
        public void OnClickClose() => shown?.Close();

        protected override void OnEnable()
        {
            Outside.ConsentForms.Changed += Follow;
            // Catches up with a prompt that came up before the subscription, for which no further
            // Changed may arrive.
            Follow();
        }

        protected override void OnDisable() => Outside.ConsentForms.Changed -= Follow;

        /// <summary>
        /// Texts are rewritten only when a different prompt arrives, while visibility is set on
        /// every call. Going from a prompt to null keeps the old texts and just hides the form.
        /// </summary>
        void Follow()
        {
            var prompt = Outside.ConsentForms.Showing;
            if (prompt != shown && prompt is not null)
                Present(prompt);
            shown = prompt;
            form.Active = prompt is not null;
        }

        void Present(ConsentPrompt prompt)
        {
            var options = prompt.Kind == ConsentFormKind.PrivacyOptions;
            title.Text = options ? OptionsTitle : ConsentTitle;
            body.Text = options ? OptionsBody : ConsentBody;
            close.Active = prompt.CanClose;
            answerRow.Active = options;
            // StoredAnswer has three states, and null means no answer yet. The row is hidden on
            // the consent form, so this text is seen only in the privacy options.
            answer.Text = prompt.StoredAnswer switch
            {
                true => "Your answer: you agreed",
                false => "Your answer: you did not agree",
                null => "You have not answered yet",
            };
            // Comparing with true sends null the same way as false: a player who hasn't answered
            // sees the cross, and the text tells the two apart.
            answerIcon.Sprite = prompt.StoredAnswer == true ? Art.Tick : Art.Close;
        }
    }
}
