/*
 * Builds a dialog that mirrors the share request held by a LocalShareSheet. The view subscribes to
 * the sheet's Changed event while enabled, and Follow then fills in the texts and fades the dialog
 * in or out. The two click handlers only pass the choice to the request being shown; the dialog
 * itself moves when Changed comes back.
 */
namespace Quillora.Scenes;

/// <summary>The desktop's share sheet: the text to pass on, copied to the clipboard at a tap.</summary>
public static class ShareSheetView
{
    public static Node Build()
    {
        var view = new ShareView();
        var text = Kit.Body("", width: 680, lines: 2);
        var textBox = new Node("Message", text)
            .Sized(740, text.Height + 2 * Theme.Gap)
            .With(new Image(new Box(Theme.PaperLip.WithAlpha(0.35f), Theme.TileRadius)));
        view.title = Kit.Title("", lines: 1).Get<Label>();
        view.text = text.Get<Label>();
        view.sheet = Kit.Dialog(view.OnClickClose,
                Kit.Icon(Art.Share, 110, Theme.Ink),
                view.title.Node,
                Kit.Body("Pass this on, and a friend can start playing too.", width: 700, lines: 2),
                textBox,
                Kit.Button("Copy link", view.OnClickCopy, width: 520, height: 130).Named("Copy"))
            .Named("ShareSheet")
            .With(new BackKeyCatcher { Pressed = view.OnClickClose });
        // The view sits on the outer node, not on the sheet it switches off, so that it goes on
        // hearing Changed while the sheet is hidden.
        return new Node("Share", view.sheet).Stretched().With(view);
    }

    /// <summary>Follows the share sheet as it opens and closes, and hands the player's choice back to it.</summary>
    sealed class ShareView : Component
    {
        public Node sheet = null!;
        public Label title = null!;
        public Label text = null!;
        LocalShareSheet? local;

        public void OnClickCopy() => local?.Showing?.Copy();

        public void OnClickClose() => local?.Showing?.Close();

        protected override void OnEnable()
        {
            // Kept in a field so that OnDisable unsubscribes from the same object. With any other
            // kind of share sheet this is null, and nothing is followed.
            local = Outside.ShareSheet as LocalShareSheet;
            local?.Changed += Follow;
            Follow();
        }

        protected override void OnDisable() => local?.Changed -= Follow;

        void Follow()
        {
            if (local?.Showing is { } request)
            {
                (title.Text, text.Text) = ("Share " + request.Subject, request.Text);
                sheet.Active = true;
                sheet.Get<CanvasGroupFadeAnimation>().PlayFadeInAnimation();
            }
            else if (sheet.Active)
            {
                // The sheet goes inactive only when the fade ends, or the fade would not be seen.
                sheet.Get<CanvasGroupFadeAnimation>().PlayFadeOutAnimation(() => sheet.Active = false);
            }
        }
    }
}
