namespace Quillora.Scenes;

/// <summary>What text stands on, which decides its colour.</summary>
public enum Tone
{
    /// <summary>Ink on warm paper.</summary>
    Paper,

    /// <summary>White on dark glass or on a background picture, with a soft edge under the letters.</summary>
    Glass,
}
