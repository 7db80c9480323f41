namespace Quillora.Game;

public sealed class ResourcesBackgroundImage
{
    /// <summary>The picture in the background chooser.</summary>
    public Sprite selectionImage = null!;

    /// <summary>The picture behind the whole screen.</summary>
    public Sprite bigSizeImage = null!;
}
