namespace Quillora.Game;

/// <summary>The privacy action the game offers.</summary>
public enum BrenloGdprType
{
    /// <summary>The consent service's privacy-options form.</summary>
    Default,

    /// <summary>The game's own do-not-sell popup.</summary>
    Custom,

    None,
}
