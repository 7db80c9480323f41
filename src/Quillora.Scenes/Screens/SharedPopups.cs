namespace Quillora.Scenes;

/// <summary>The small popups that many screens share: no connection, the confirm question, a coin gift and a message.</summary>
public static class SharedPopups
{
    /// <summary>All four, each on a node of its own that stays on while its dialog comes and goes.</summary>
    public static Node Build() => new Node("SharedPopups", Connection(), Submit(), Coin(), Info()).Stretched();

    public static Node Connection()
    {
        var popup = new ConnectionPopup();
        popup.parent = NoConnection(popup);
        return Host("ConnectionPopup", popup, popup.parent);
    }

    public static Node Submit()
    {
        var popup = new SubmitPopup();
        var question = Kit.Title("", lines: 2);
        popup.infoText = question.Get<Label>();
        popup.parent = Kit.Dialog(onClose: popup.OnClickCancel,
            Kit.Picture(Art.Door, 180),
            question,
            Kit.Row(Theme.Gap,
                Kit.SecondaryButton("No", popup.OnClickCancel, width: 300, height: 120).Named("No"),
                Kit.Button("Yes", popup.OnClickSubmit, width: 300, height: 120).Named("Yes")));
        return Host("SubmitPopup", popup, popup.parent);
    }

    public static Node Coin()
    {
        var popup = new CoinPopup();
        var reward = Kit.Title("", lines: 1);
        var take = Kit.Button("Take").Named("Take");
        (popup.rewardText, popup.takeButton) = (reward.Get<Label>(), take.Get<ActionButton>());
        popup.parent = Kit.Dialog(onClose: popup.OnClickClose, Kit.Picture(Art.CoinPile), reward, take);
        return Host("CoinPopup", popup, popup.parent);
    }

    public static Node Info()
    {
        var popup = new InfoPopup();
        var message = Kit.Body("", lines: 3);
        var close = Kit.Button("OK", width: 360, height: 120).Named("OK");
        (popup.infoText, popup.closeButton) = (message.Get<Label>(), close.Get<ActionButton>());
        popup.parent = Kit.Dialog(onClose: popup.OnClickClose, Kit.Picture(Art.Envelope, 180), message, close);
        return Host("InfoPopup", popup, popup.parent);
    }

    static Node NoConnection(ConnectionPopup popup) =>
        Kit.Dialog(onClose: popup.OnClickClose,
            Kit.Picture(Art.NoSignal),
            Kit.Title("No connection"),
            Kit.Body("Check your network and try again."),
            Kit.Button("OK", popup.OnClickClose, width: 360, height: 120).Named("OK"));

    /// <summary>
    /// A shared popup is asked over whatever shows, a tutorial's dark included: the back key's exit question
    /// comes while home's hand points at a tab, and under the dark none of its buttons could be reached.
    /// </summary>
    static Node Host(string name, Component popup, Node dialog)
    {
        dialog.Get<Canvas>().SortingOrder = FlowLayers.Questions;
        return new Node(name, dialog).Stretched().With(popup);
    }
}
