namespace Quillora.Game;

/// <summary>The interval chosen with the demo's toggles. Nothing reads it: the facade takes the game's.</summary>
public static class DummyDataContainer
{
    const int StartInterval = 20;

    static int? s_interstitialShowInterval;

    public static int InterstitialShowInterval
    {
        get => s_interstitialShowInterval ?? StartInterval;
        set => s_interstitialShowInterval = value;
    }
}
