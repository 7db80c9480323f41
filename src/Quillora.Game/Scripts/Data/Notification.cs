namespace Quillora.Game;

/// <summary>One weekly reminder as the scene gives it.</summary>
public sealed class Notification
{
    public string title = "";
    public string text = "";
    public string smallIcon = "";
    public string largeIcon = "";
}
