namespace Quillora.Game;

/// <summary>The demo's loader: after the splash it shows the loading dots and loads the scene "Demo".</summary>
public sealed class DemoGameManager : Component
{
    public const string DemoScene = "Demo";

    protected override void OnFirstFrame() => _ = Load();

    static async Task Load()
    {
        try
        {
            while (!Stage.Current.IsSplashFinished)
                await Later.Delay(0);
            LoadingTextDotAnimationController.Init();
            var loading = Stage.Current.LoadSceneAsync(DemoScene);
            while (!loading.IsCompleted)
                await Later.Delay(0);
            Log.Info("Demo scene is loaded!");
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }
}
