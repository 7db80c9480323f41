/*
 * Adds a section with one event token for each of the levels 30, 50 and 250, which a profile or
 * the environment can override.
 */
namespace Quillora.Services;

public sealed partial class Settings
{
    public LibraryDemoSettings LibraryDemo { get; init; } = new();
}

/// <summary>The tokens of the library demo's level events.</summary>
public sealed class LibraryDemoSettings
{
    public string Level30EventToken { get; init; } = "PPPPPPPP";
    public string Level50EventToken { get; init; } = "GGGGGGGG";
    public string Level250EventToken { get; init; } = "HHHHHHHH";
}
