namespace Quillora.Game;

/// <summary>Switches analytics collection on as soon as the scene exists.</summary>
public sealed class FirstExecution : Component
{
    protected override void OnCreate() => Outside.Analytics.SetAnalyticsCollectionEnabled(true);
}
