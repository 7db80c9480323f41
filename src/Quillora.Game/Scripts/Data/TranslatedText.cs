/*
 * Holds one text together with the language it belongs to.
 */
namespace Quillora.Game;

public sealed class TranslatedText
{
    public SystemLanguage languageCode;
    public string text = "";
}
