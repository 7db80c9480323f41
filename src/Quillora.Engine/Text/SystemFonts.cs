using SkiaSharp;

namespace Quillora.Engine;

/// <summary>
/// The font files of the system, read from its usual font folders. The painting library's own font manager
/// is asked first; a build of it without the system's font configuration knows no font, and then these
/// files are what another script or an emoji can be drawn with.
/// </summary>
public static class SystemFonts
{
    static readonly string[] Endings = [".ttf", ".otf", ".ttc"];

    // Faces that are not upright text of a normal width go last, so that a name reads like its neighbours.
    static readonly string[] Unlike = ["italic", "oblique", "mono", "serif", "condensed", "light", "thin", "black", "bold"];

    static readonly Lazy<SKFont[]> Medium = new(() => Load(bold: false));
    static readonly Lazy<SKFont[]> Bold = new(() => Load(bold: true));

    /// <summary>The folders searched, read once on the first character that the game's own font lacks.</summary>
    public static IReadOnlyList<string> Folders { get; } = DefaultFolders();

    /// <summary>A system font that has the character, or none.</summary>
    public static SKTypeface? For(int character, bool bold) =>
        Array.Find((bold ? Bold : Medium).Value, font => font.ContainsGlyph(character))?.Typeface;

    static SKFont[] Load(bool bold)
    {
        var files = Folders.Where(Directory.Exists)
            .SelectMany(folder => Safely(() => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)))
            .Where(file => Endings.Contains(Path.GetExtension(file).ToLowerInvariant()))
            .OrderBy(file => Rank(Path.GetFileNameWithoutExtension(file).ToLowerInvariant(), bold))
            .ThenBy(file => file, StringComparer.Ordinal);
        return [.. files.Select(file => Safely(() => SKTypeface.FromFile(file))).OfType<SKTypeface>().Select(face => new SKFont(face))];
    }

    static int Rank(string name, bool bold)
    {
        var unlike = Unlike.Count(mark => name.Contains(mark, StringComparison.Ordinal) && !(bold && mark == "bold"));
        return unlike + (bold && !name.Contains("bold", StringComparison.Ordinal) ? 1 : 0);
    }

    // A folder or file the user may not read is passed over, as the system's own font search does.
    static T? Safely<T>(Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static IEnumerable<string> Safely(Func<IEnumerable<string>> enumerate)
    {
        try
        {
            return [.. enumerate()];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static string[] DefaultFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts")];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } set ? set : Path.Combine(home, ".local", "share");
        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(data, "fonts"), Path.Combine(home, ".fonts")];
    }
}
