namespace Quillora.Scenes;

/// <summary>
/// The drawing order of the game's layers, bottom up. The board and its pieces stay below 10, where the
/// hard-level explanation expects them; a focused target is raised to 53, over the tutorial's dark. The shared
/// questions and messages stand over all of that, so that whatever asks them can always be answered.
/// </summary>
static class FlowLayers
{
    public const int Background = 0;
    public const int Panels = 5;
    public const int Success = 6;
    public const int Popups = 10;
    public const int GiftBox = 12;
    public const int Tutorial = 50;
    public const int Questions = 80;
    public const int Wipe = 85;
    public const int Splash = 90;
    public const int Loading = 91;
}
