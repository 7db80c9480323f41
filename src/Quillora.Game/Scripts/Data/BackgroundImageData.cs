/*
 * Keeps one background's unlock state, matched to its picture by list position.
 */
namespace Quillora.Game;

public sealed class BackgroundImageData
{
    /// <summary>
    /// Recomputed as list position times BackgroundsPerLevel, replacing a stored value.
    /// </summary>
    public int requiredLevel;

    /// <summary>Unlocked.</summary>
    public bool hasTake;

    public bool isSpecial;
}
