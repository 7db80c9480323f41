namespace Quillora.Services;

/// <summary>
/// The share sheet of a desktop: it shows the text, which the player may copy to the clipboard. The game's
/// views draw <see cref="Showing"/> and hand the player's choice back to it.
/// </summary>
public sealed class LocalShareSheet : IShareSheet
{
    public const string ClipboardTarget = "Clipboard";

    public ShareRequest? Showing { get; private set; }

    /// <summary>Raised when a sheet opens or closes, so that its view follows at once.</summary>
    public event Action? Changed;

    /// <summary>A new text takes the place of one still showing, which ends as dismissed.</summary>
    public void Share(string subject, string text, Action<ShareResult, string> ended)
    {
        Showing?.Close();
        Showing = new ShareRequest(this, subject, text, ended);
        Changed?.Invoke();
    }

    internal void Ended(ShareRequest request)
    {
        if (Showing != request)
            return;
        Showing = null;
        Changed?.Invoke();
    }
}

/// <summary>One showing of the share sheet; it ends once, copied or closed.</summary>
public sealed class ShareRequest(LocalShareSheet sheet, string subject, string text, Action<ShareResult, string> ended)
{
    bool over;

    public string Subject => subject;
    public string Text => text;

    public void Copy()
    {
        if (over)
            return;
        Device.Clipboard = text;
        End(ShareResult.Completed, LocalShareSheet.ClipboardTarget);
    }

    public void Close() => End(ShareResult.Dismissed, "");

    void End(ShareResult result, string target)
    {
        if (over)
            return;
        over = true;
        sheet.Ended(this);
        Later.OnMainThread(0, () => ended(result, target));
    }
}
