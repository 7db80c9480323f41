namespace Quillora.Game;

/// <summary>One entry of the translation table as it is written.</summary>
public sealed class TempLocalizationData
{
    public string defaultText = "";
    public string engText = "";
    public string trText = "";
}
