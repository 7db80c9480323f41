namespace Quillora.Game;

/// <summary>The level-end mode; every solved level ends on the success screen (SINGLE).</summary>
public enum SuccessType
{
    SINGLE = 0,
    MULTIPLE = 1,
}
