namespace Quillora.Game;

/// <summary>The no-connection popup, and the connection test that every online feature asks first.</summary>
public class ConnectionPopup : Component, GameCanvasPopup
{
    const float RecheckSeconds = 1;

    public static ConnectionPopup Instance { get; private set; } = null!;

    public Routine? connectionCheckCoroutine;
    public bool overrideConnection;
    public bool haveConnection;
    public Node parent = null!;

    public Node Parent => parent;

    /// <summary>Whether the internet can be reached; with <paramref name="showPopup"/>, the popup follows the answer.</summary>
    public bool CheckConnection(bool showPopup)
    {
        var online = overrideConnection ? haveConnection : Device.IsOnline;
        if (showPopup)
        {
            if (online)
                Hide();
            else
                Show();
        }
        return online;
    }

    public void Show()
    {
        if (parent.ActiveInHierarchy)
            return;
        parent.Active = true;
        Fade.PlayFadeInAnimation();
        EventManager.Instance.AddEventToBackButton(OnClickClose);
    }

    public void Hide()
    {
        if (!parent.ActiveInHierarchy)
            return;
        EventManager.Instance.RemoveEventToBackButton(OnClickClose);
        Fade.PlayFadeOutAnimation(() => parent.Active = false);
    }

    public void OnClickClose() => Hide();

    public void StartCheckConnection() { }

    public void StopCheckConnection() { }

    /// <summary>Tests the connection every second and shows or hides the popup to match.</summary>
    public IEnumerator IECheckConnection()
    {
        while (true)
        {
            CheckConnection(true);
            yield return Wait.Seconds(RecheckSeconds);
        }
    }

    protected override void OnCreate() => Instance = this;

    CanvasGroupFadeAnimation Fade => parent.Find<CanvasGroupFadeAnimation>() ?? parent.Add(new CanvasGroupFadeAnimation());
}
