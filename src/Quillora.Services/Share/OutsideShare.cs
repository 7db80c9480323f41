namespace Quillora.Services;

public static partial class Outside
{
    static IShareSheet? shareSheet;

    /// <summary>The share sheet; the local one is drawn by the game's share view.</summary>
    public static IShareSheet ShareSheet
    {
        get => shareSheet ??= new LocalShareSheet();
        set => shareSheet = value;
    }
}
