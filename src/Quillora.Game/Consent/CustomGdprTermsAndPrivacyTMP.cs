namespace Quillora.Game;

/// <summary>Opens the page of the link under a tap on its text; a tap beside the links does nothing.</summary>
public sealed class CustomGdprTermsAndPrivacyTMP : Component, IClickHandler
{
    Label _tmp = null!;

    protected override void OnCreate() => _tmp = Node.Get<Label>();

    public void OnClick(Vector2 position)
    {
        if (_tmp.LinkAt(position) is { } link)
            Device.OpenLink(link);
    }
}
