namespace Quillora.Game;

/// <summary>The full-screen picture behind the screens: the chosen background, following every change of the choice.</summary>
public sealed class BackgroundImage : Component
{
    /// <summary>The chosen background; a stored number outside the list shows the first one.</summary>
    public static int ShownIndex =>
        PlayerPrefsHelper.SelectedBackground is var chosen && chosen >= 0 && chosen < ResourcesManager.Instance.AllBackgrounds.Count ? chosen : 0;

    public void UpdateImage()
    {
        if (ResourcesManager.Instance.AllBackgrounds.Count > 0)
            Node.Get<Image>().Sprite = ResourcesManager.Instance.GetBackgroundImage(ShownIndex).bigSizeImage;
    }

    protected override void OnEnable()
    {
        PlayerPrefsHelper.onBackgroundChanged += UpdateImage;
        UpdateImage();
    }

    protected override void OnDisable() => PlayerPrefsHelper.onBackgroundChanged -= UpdateImage;
}
