namespace Quillora.Game;

/// <summary>The consent test panel: forgets the stored consent, and opens and closes its settings tab.</summary>
public sealed class BrenloGdprTester : Component
{
    public ActionButton resetConsentButton = null!;
    public ActionButton openSettingsButton = null!;
    public ActionButton closeSettingsButton = null!;
    public Node settingsTab = null!;

    protected override void OnCreate()
    {
        (resetConsentButton.onClickActionButton ??= []).Add(Outside.Consent.Reset);
        (openSettingsButton.onClickActionButton ??= []).Add(() => settingsTab.Active = true);
        (closeSettingsButton.onClickActionButton ??= []).Add(() => settingsTab.Active = false);
    }
}
