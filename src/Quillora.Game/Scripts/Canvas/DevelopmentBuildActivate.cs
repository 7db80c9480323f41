namespace Quillora.Game;

/// <summary>Development builds only: a rich purse from the start, and a switch that runs the game five times as fast.</summary>
public sealed class DevelopmentBuildActivate : Component
{
    const int DevelopmentCoins = 200000;
    const float SuperSpeed = 5.0f;
    const float NormalSpeed = 1.1f;

    public void OnSuperSpeedValueChanged(bool value) => Time.Scale = value ? SuperSpeed : NormalSpeed;

    protected override void OnFirstFrame() => PlayerPrefsHelper.Coin = DevelopmentCoins;
}
