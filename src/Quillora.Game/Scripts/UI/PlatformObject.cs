namespace Quillora.Game;

/// <summary>Keeps its object only on the platforms it is meant for.</summary>
public class PlatformObject : Component
{
    public bool showAndroid;
    public bool showIOS;

    protected override void OnEnable()
    {
        var shown = Device.Platform == Platform.Android ? showAndroid : Device.Platform == Platform.IPhone && showIOS;
        if (!shown)
            Node.Active = false;
    }
}
