namespace Quillora.Game;

/// <summary>One text of the game and its translations.</summary>
public sealed class LocalizedText
{
    public string defaultText = "";
    public List<TranslatedText> translatedTexts = [];
}
