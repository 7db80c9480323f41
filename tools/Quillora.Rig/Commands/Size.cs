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

    static (int, int) Parse(ArgumentResult result)
    {
        var text = result.Tokens.Single().Value;
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is > 0 and <= 8192 && height is > 0 and <= 8192)
            return (width, height);
        result.AddError($"{text} is not a size such as 540x960.");
        return default;
    }
}
