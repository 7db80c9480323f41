using Newtonsoft.Json;

namespace Quillora.Game;

/// <summary>
/// The hook through which the game's texts would be translated. The game is in English only, so every
/// text is shown as it is given.
/// </summary>
public sealed class LocalizationManager : Component
{
    public static LocalizationManager Instance { get; private set; } = null!;

    /// <summary>A JSON array of <see cref="TempLocalizationData"/>; the scene gives none.</summary>
    public string localizationDataJson = "";

    public List<LocalizedText> localizedTexts = [];

    protected override void OnCreate() => Instance = this;

    public static string GetTranslatedText(string defaultText) => defaultText;

    /// <summary>The English translation of a known text whatever the language asked for; empty for an unknown one.</summary>
    public string GetTranslatedText(string defaultText, SystemLanguage language) =>
        localizedTexts.Find(entry => entry.defaultText == defaultText)?.translatedTexts
            .Find(translation => translation.languageCode == SystemLanguage.English)?.text ?? "";

    public List<SystemLanguage> SupportedLanguages =>
        localizedTexts.FirstOrDefault()?.translatedTexts.ConvertAll(translation => translation.languageCode) ?? [];

    public void ReadLocalizationData() =>
        localizedTexts = (JsonConvert.DeserializeObject<List<TempLocalizationData>>(localizationDataJson) ?? []).ConvertAll(entry =>
            new LocalizedText
            {
                defaultText = entry.defaultText,
                translatedTexts =
                [
                    new TranslatedText { languageCode = SystemLanguage.Turkish, text = entry.trText },
                    new TranslatedText { languageCode = SystemLanguage.English, text = entry.engText },
                ],
            });
}
