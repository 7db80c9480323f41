/*
 * Makes the --size option in two forms, for one size and for several, which share one parser. A
 * malformed size becomes an error on the parse result and is not thrown, so the command line
 * reports it like its other errors.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quillora.Rig;

/// <summary>A size in pixels written as WIDTHxHEIGHT.</summary>
static class Size
{
    public static Option<(int Width, int Height)> Option((int, int) fallback) => new("--size")
    {
        Description = "WIDTHxHEIGHT in pixels",
        DefaultValueFactory = _ => fallback,
        CustomParser = Parse,
    };

    /// <summary>Sizes, each given by its own --size.</summary>
    public static Option<(int Width, int Height)[]> Options(params (int, int)[] fallback) => new("--size")
    {
        Description = "WIDTHxHEIGHT in pixels; give it again for each size",
        DefaultValueFactory = _ => fallback,
        CustomParser = result => [.. result.Tokens.Select(token => Parse(result, token.Value))],
    };

    static (int, int) Parse(ArgumentResult result) => Parse(result, result.Tokens.Single().Value);

    static (int, int) Parse(ArgumentResult result, string text)
    {
        var parts = text.Split('x');
        // NumberStyles.None takes digits only, with no sign or space. So 540x960 gives (540, 960),
        // while 540X960, 0x960 and 540x9000 are refused.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is > 0 and <= 8192 && height is > 0 and <= 8192)
            return (width, height);
        result.AddError($"{text} is not a size such as 540x960.");
        // The (0, 0) returned here is no size to use; the error added above marks the failure.
        return default;
    }
}
