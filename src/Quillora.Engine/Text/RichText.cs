/*
 * Splits tagged text into stretches of one style each: the text before each tag is yielded in the
 * style so far, then the tag changes the style for what follows.
 */
using System.Text.RegularExpressions;

namespace Quillora.Engine;

readonly record struct TextStyle(FontWeight Weight, Color? Color = null, bool Underlined = false, string? Link = null);

/// <summary>Reads the tags b, u, color=#RRGGBB and link="address". Anything else stays as text.</summary>
static partial class RichText
{
    public static IEnumerable<(string Text, TextStyle Style)> Parse(string text, TextStyle plain)
    {
        var style = plain;
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            yield return (text[position..tag.Index], style);
            position = tag.Index + tag.Length;
            var opens = tag.Groups["close"].Length == 0;
            var value = tag.Groups["value"].Value.Trim('"');
            // No stack is kept: a tag changes only its own field, so b and u may overlap in either
            // order, and a closing b returns to the plain weight even inside another b.
            style = tag.Groups["name"].Value switch
            {
                "b" => style with { Weight = opens ? FontWeight.Bold : plain.Weight },
                "u" => style with { Underlined = opens },
                "color" => style with { Color = Color.Parse(value) },
                _ => style with { Link = opens ? value : null },
            };
        }
        yield return (text[position..], style);
    }

    [GeneratedRegex("<(?<close>/?)(?<name>b|u|color|link)(=(?<value>[^>]*))?>")]
    private static partial Regex Tag();
}
