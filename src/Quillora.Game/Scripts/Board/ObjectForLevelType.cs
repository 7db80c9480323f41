namespace Quillora.Game;

/// <summary>An object that belongs to boards of one level type.</summary>
public sealed class ObjectForLevelType
{
    public ChapterLevelType levelType;
    public Node? gameObject;
}
