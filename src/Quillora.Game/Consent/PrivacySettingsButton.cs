/*
 * Decides what one button does from BrenloGdprManager.GdprType, which is read afresh on each press
 * and each hiding check. OnCreate finds the button and its label and subscribes
 * HideWithoutPrivacyAction to the consent manager's initialization. While enabled, the button also
 * follows the language setting and rewrites its label.
 */
using System.Collections.Frozen;

namespace Quillora.Game;

/// <summary>
/// Offers the privacy action of the player's region: the consent service's privacy options, the game's
/// own do-not-sell popup, or nothing, in which case the button hides once the consent flow has finished.
/// </summary>
public sealed class PrivacySettingsButton : Component
{
    static readonly FrozenDictionary<SystemLanguage, string> Labels = new Dictionary<SystemLanguage, string>
    {
        [SystemLanguage.Czech] = "Nastavení soukromí",
        [SystemLanguage.French] = "Paramètres de confidentialité",
        [SystemLanguage.German] = "Datenschutzeinstellungen",
        [SystemLanguage.Indonesian] = "Pengaturan Privasi",
        [SystemLanguage.Italian] = "Impostazioni privacy",
        [SystemLanguage.Polish] = "Ustawienia prywatności",
        [SystemLanguage.Portuguese] = "Configurações de privacidade",
        [SystemLanguage.Russian] = "Настройки конфиденциальности",
        [SystemLanguage.Spanish] = "Configuración de privacidad",
        [SystemLanguage.Turkish] = "Gizlilik Ayarları",
        [SystemLanguage.Vietnamese] = "Cài đặt quyền riêng tư ",
    }.ToFrozenDictionary();

    public bool autoLocalization = true;

    ActionButton _showConsentButton = null!;
    Label _buttonText = null!;

    protected override void OnCreate()
    {
        _showConsentButton = Node.Get<ActionButton>();
        _buttonText = Node.Find<Label>() ?? Node.GetBelow<Label>();
        (_showConsentButton.onClickActionButton ??= []).Add(OnClick);
        BrenloGdprManager.Instance.SubscribeOnInitialize(HideWithoutPrivacyAction);
        LocalizeTexts();
    }

    protected override void OnEnable()
    {
        PlayerPrefsHelper.onSelectedLanguageChanged += LocalizeTexts;
        LocalizeTexts();
    }

    /// <summary>
    /// The event is static and would go on holding and calling this component, so each enable needs
    /// its matching removal.
    /// </summary>
    protected override void OnDisable() => PlayerPrefsHelper.onSelectedLanguageChanged -= LocalizeTexts;

    public void LocalizeTexts()
    {
        // A language without an entry in Labels, such as English, gets "Privacy Settings"; with
        // autoLocalization off, the label keeps the text it has.
        if (autoLocalization)
            _buttonText.Text = Labels.GetValueOrDefault((SystemLanguage)PlayerPrefsHelper.SelectedLanguage, "Privacy Settings");
    }

    public void OnClick()
    {
        // None has no case, so a press while the type is still None does nothing.
        switch (BrenloGdprManager.GdprType)
        {
            case BrenloGdprType.Default:
                BrenloGdprManager.ShowPrivacyOptionsForm();
                break;
            case BrenloGdprType.Custom:
                BrenloGdprManager.OpenCustomGdpr();
                break;
        }
    }

    void HideWithoutPrivacyAction()
    {
        if (BrenloGdprManager.GdprType != BrenloGdprType.None)
            return;
        // None may only mean that the region lookup has not answered yet, so hiding waits for it.
        // The wait runs on CoroutineManager and can outlast this button, hence the IsDestroyed
        // test after it.
        if (BrenloGdprUtilities.IsLookingUp)
            CoroutineManager.Instance?.StartRoutine(HideOnceRegionIsKnown());
        else
            Node.Active = false;
    }

    // The region's answer decides between the do-not-sell popup and nothing.
    IEnumerator HideOnceRegionIsKnown()
    {
        yield return Wait.While(() => BrenloGdprUtilities.IsLookingUp);
        if (!IsDestroyed && BrenloGdprManager.GdprType == BrenloGdprType.None)
            Node.Active = false;
    }
}
