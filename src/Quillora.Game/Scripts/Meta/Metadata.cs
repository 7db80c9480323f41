namespace Quillora.Game;

/// <summary>What is stored with every score: written as {"country":…,"avatarIndex":…} with text values.</summary>
public sealed class Metadata
{
    public string country = "";
    public string avatarIndex = "";
}
