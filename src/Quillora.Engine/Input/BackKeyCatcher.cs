namespace Quillora.Engine;

/// <summary>While it runs, takes the back key away from the game. The one enabled last gets it.</summary>
public sealed class BackKeyCatcher : Component
{
    public Action? Pressed { get; set; }

    protected override void OnEnable() => Stage.Current.Input.BackKeyCatchers.Add(this);
    protected override void OnDisable() => Stage.Current.Input.BackKeyCatchers.Remove(this);
}
