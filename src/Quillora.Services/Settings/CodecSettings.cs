namespace Quillora.Services;

public sealed partial class Settings
{
    public CodecSettings Codec { get; init; } = new();
}

/// <summary>The saved-data codec. Text written under one pass phrase reads back only under the same one.</summary>
public sealed class CodecSettings
{
    /// <summary>What the cipher key is derived from; saves in players' hands depend on it never changing.</summary>
    public string PassPhrase { get; init; } = "tQwZnKbRsXuGcy!!mVej";
}
