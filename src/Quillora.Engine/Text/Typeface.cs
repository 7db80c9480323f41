using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillora.Engine;

public enum FontWeight { Medium, Bold }

/// <summary>Glyphs and where they stand, for a font size of 1.</summary>
sealed record ShapedText(ushort[] Glyphs, Vector2[] Offsets, float Width);

/// <summary>One weight of Inter, the game's only font.</summary>
sealed class Typeface
{
    public const float CapHeight = 0.727f;

    const float ShapingSize = 512;
    const int MostRemembered = 4096;

    static readonly Lazy<Typeface>[] Weights = [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Typeface>(() => new(weight)))];

    readonly Dictionary<string, ShapedText> shaped = [];
    readonly SKShaper shaper;
    readonly SKFont font;

    Typeface(FontWeight weight)
    {
        var face = SKTypeface.FromData(SKData.CreateCopy(Unpack($"Inter-{weight}.ttf")));
        shaper = new SKShaper(face);
        font = new SKFont(face) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
    }

    public static Typeface Of(FontWeight weight) => Weights[(int)weight].Value;

    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }

    public ShapedText Shape(string text)
    {
        if (shaped.TryGetValue(text, out var known))
            return known;
        if (shaped.Count > MostRemembered)
            shaped.Clear();
        var result = shaper.Shape(text, At(ShapingSize));
        return shaped[text] = new(
            Array.ConvertAll(result.Codepoints, glyph => (ushort)glyph),
            Array.ConvertAll(result.Points, point => new Vector2(point.X, point.Y) / ShapingSize),
            result.Width / ShapingSize);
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
