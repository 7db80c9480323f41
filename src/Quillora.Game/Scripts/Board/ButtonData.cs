namespace Quillora.Game;

/// <summary>The character that the letter key of one id types.</summary>
[Serializable]
public sealed class ButtonData
{
    public int buttonID;
    public char character;
}
