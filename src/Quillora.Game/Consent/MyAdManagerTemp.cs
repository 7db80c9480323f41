namespace Quillora.Game;

/// <summary>Runs the consent flow in the ad facade's place, with an ad start that does nothing.</summary>
public sealed class MyAdManagerTemp : Component
{
    protected override void OnFirstFrame() => BrenloGdprManager.Instance.Init(InitAdManager);

    public void InitAdManager() { }
}
