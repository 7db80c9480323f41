using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillora.Engine;

public enum FontWeight { Medium, Bold }

/// <summary>Glyphs of one font and where they stand, for a font size of 1.</summary>
sealed record GlyphRun(SKFont Font, ushort[] Glyphs, Vector2[] Offsets);

/// <summary>A text's glyphs, in runs of one font each, for a font size of 1.</summary>
sealed record ShapedText(GlyphRun[] Runs, float Width)
{
    public bool HasMissingGlyphs => Array.Exists(Runs, run => Array.IndexOf(run.Glyphs, (ushort)0) >= 0);
}

/// <summary>
/// One weight of Inter, the game's own font. A character that Inter lacks (another script, an emoji) is
/// drawn with a font of the system that has it, as the system's font manager finds one; with none, it shows
/// as <see cref="Placeholder"/>, so that it neither vanishes nor turns into a box of another width.
/// </summary>
sealed class Typeface
{
    /// <summary>What stands for a character that no font here can draw.</summary>
    public const string Placeholder = "◦";

    public const float CapHeight = 0.727f;

    const float ShapingSize = 512;
    const int MostRemembered = 4096;

    static readonly Lazy<Typeface>[] Weights = [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Typeface>(() => new(weight)))];

    readonly Dictionary<string, ShapedText> shaped = [];
    readonly Dictionary<int, Face?> fallbacks = [];
    readonly Dictionary<string, Face> faces = [];
    readonly SKFontStyle style;
    readonly Face own;

    Typeface(FontWeight weight)
    {
        own = new Face(SKTypeface.FromData(SKData.CreateCopy(Unpack($"Inter-{weight}.ttf"))));
        style = new SKFontStyle(weight == FontWeight.Bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    }

    public static Typeface Of(FontWeight weight) => Weights[(int)weight].Value;

    public ShapedText Shape(string text)
    {
        if (shaped.TryGetValue(text, out var known))
            return known;
        if (shaped.Count > MostRemembered)
            shaped.Clear();
        var runs = new List<GlyphRun>();
        var width = 0f;
        foreach (var (face, part) in Split(text))
        {
            var result = face.Shaper.Shape(part, face.At(ShapingSize));
            runs.Add(new(face.Font,
                Array.ConvertAll(result.Codepoints, glyph => (ushort)glyph),
                Array.ConvertAll(result.Points, point => new Vector2(point.X / ShapingSize + width, point.Y / ShapingSize))));
            width += result.Width / ShapingSize;
        }
        return shaped[text] = new([.. runs], width);
    }

    /// <summary>The text in stretches that one font draws; Inter's own text stays one stretch.</summary>
    IEnumerable<(Face Face, string Text)> Split(string text)
    {
        if (own.Font.ContainsGlyphs(text))
        {
            yield return (own, text);
            yield break;
        }
        var (face, part) = ((Face?)null, new StringBuilder());
        foreach (var rune in text.EnumerateRunes())
        {
            // Marks and joiners stay with the letter before them, whose font shapes them together.
            var joins = face is not null && (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark or UnicodeCategory.Format) && face.Font.ContainsGlyph(rune.Value);
            var (next, shown) = joins ? (face!, rune.ToString()) : FaceFor(rune);
            if (next != face && part.Length > 0)
            {
                yield return (face!, part.ToString());
                part.Clear();
            }
            face = next;
            part.Append(shown);
        }
        if (part.Length > 0)
            yield return (face!, part.ToString());
    }

    (Face Face, string Text) FaceFor(Rune rune)
    {
        if (own.Font.ContainsGlyph(rune.Value))
            return (own, rune.ToString());
        if (!fallbacks.TryGetValue(rune.Value, out var fallback))
            fallbacks[rune.Value] = fallback = FallbackFor(rune.Value);
        return fallback is not null ? (fallback, rune.ToString()) : (own, Placeholder);
    }

    Face? FallbackFor(int character)
    {
        var found = SKFontManager.Default.MatchCharacter(null, style, null, character) is { } matched && new SKFont(matched).ContainsGlyph(character)
            ? matched
            : SystemFonts.For(character, style.Weight >= (int)SKFontStyleWeight.Bold);
        if (found is null)
            return null;
        // One face a font file, however many of its characters are asked for.
        var key = found.FamilyName + "\n" + found.FontStyle.Weight + "\n" + found.FontStyle.Width + "\n" + found.FontStyle.Slant;
        if (!faces.TryGetValue(key, out var face))
            faces[key] = face = new Face(found);
        return face;
    }

    /// <summary>A font file with its shaper, drawn at one size at a time.</summary>
    sealed class Face
    {
        public Face(SKTypeface typeface)
        {
            Shaper = new SKShaper(typeface);
            Font = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        }

        public SKShaper Shaper { get; }
        public SKFont Font { get; }

        public SKFont At(float size)
        {
            Font.Size = size;
            return Font;
        }
    }

    // The font's package keeps its files in one resource of an assembly: an index, then their bytes.
    static byte[] Unpack(string fileName)
    {
        using var assembly = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, "fonts", "inter.pack")));
        var metadata = assembly.GetMetadataReader();
        var resource = metadata.ManifestResources.Select(metadata.GetManifestResource)
            .First(entry => metadata.GetString(entry.Name) == "!AvaloniaResources");
        var section = assembly.GetSectionData(assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);

        var start = (int)resource.Offset + sizeof(int);
        var index = section.GetReader(start, section.Length - start);
        var contents = start + sizeof(int) + index.ReadInt32();
        index.ReadInt32();
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (index.ReadUTF8(index.ReadByte()), index.ReadInt32(), index.ReadInt32());
            if (name.EndsWith(fileName, StringComparison.Ordinal))
                return section.GetReader(contents + offset, size).ReadBytes(size);
        }
        throw new FileNotFoundException($"The font package holds no {fileName}.");
    }
}
